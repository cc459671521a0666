namespace BallCourse;

/// <summary>On the root: the stack of balls, its jumps, its trail and what the slot under it does to it.</summary>
public sealed partial class BallCtrl : Component, IBallCoursePart
{
    public const float ThrowHeight = 0.5f;
    public const float ThrowTime = 0.5f;
    public const float RewardHeightShare = 0.8f;
    public const float RewardTimeShare = 0.6f;
    private const float TrailStep = 0.01f;
    private const float LandingReach = 0.2f;
    private const float StepIn = 0.1f;
    private const float BallGap = 0.05f;

    public float jumpPower = 1;
    public float jumpCostTime = 1;
    public SceneObject? ballPrefab;
    public float SingleBallDef = 0.15f;

    [NotSaved]
    public List<Ball> ballList = [];

    [NotSaved]
    public List<Ball> ReMoveBallList = [];

    [NotSaved]
    public List<Vector3> ballPath = [];

    [NotSaved]
    public Vector3 mJumpTarget;

    /// <summary>Where the leading ball stood when its current jump began.</summary>
    [NotSaved]
    public Vector3 jumpFrom;

    [NotSaved]
    public BallSqueueState mState;

    [NotSaved]
    public int curFeverNum;

    [NotSaved]
    public Routine? addBall;

    [NotSaved]
    public Routine? minusBall;

    [NotSaved]
    public int minusNum;

    [NotSaved]
    public int addNum;

    /// <summary>Set while a ball moves straight in to be tested on the spot: the frame's landing test waits for it.</summary>
    [NotSaved]
    public bool isSteppingIn;

    /// <summary>The course this stack runs on, handed with the course.</summary>
    [NotSaved]
    public LevelEnter? levelEnter { get; private set; }

    [NotSaved]
    private SoundManager? sounds;

    public void Join(BallCourseRoot course) => (levelEnter, sounds) = (course.Level, course.Sounds);

    public Ball? Leading => ballList.Count > 0 ? ballList[0] : null;

    public int GetNum() => ballList.Count;

    public void Init(Ball mBall)
    {
        ballList = [mBall];
        (ballPath, ReMoveBallList) = ([], []);
        (mState, curFeverNum, minusNum, addNum, isSteppingIn) = (BallSqueueState.None, 0, 0, 0, false);
    }

    /// <summary>How high and how long a jump is.</summary>
    public (float Height, float Time) JumpShape(bool isBounce, bool isSpec, bool isFirst)
    {
        var (height, time) = isFirst ? (ThrowHeight, ThrowTime) : (jumpPower, jumpCostTime);
        if (isBounce)
            (height, time) = (height * 2, time * 2);
        if (isSpec)
            (height, time) = (height * RewardHeightShare, time * RewardTimeShare);
        return (height, time);
    }

    public void onJump(Vector3 target, bool isBounce, bool isSpec, bool isFirst)
    {
        (mJumpTarget, mState) = (target, BallSqueueState.Jump);
        if (Leading is not { } leader)
            return;
        var (height, time) = JumpShape(isBounce, isSpec, isFirst);
        jumpFrom = leader.Transform.Position;
        leader.Transform.KillTweens();
        leader.Transform.JumpTo(target, height, jumps: 1, time).WithEase(Ease.Linear);
    }

    /// <summary>
    /// How much of the current jump lies behind the leading ball: 0 as it leaves, 1 as it comes down. The ball goes
    /// along the course at an even pace, so this is also the share of the jump's time gone by.
    /// </summary>
    public float JumpDone
    {
        get
        {
            if (mState != BallSqueueState.Jump || Leading is not { } leader)
                return 0;
            float length = mJumpTarget.Z - jumpFrom.Z;
            return length <= 0 ? 1 : Maths.Clamp01((leader.Transform.Position.Z - jumpFrom.Z) / length);
        }
    }

    public void UpdateEvent()
    {
        if (mState != BallSqueueState.Jump || Leading is not { } leader)
            return;
        var at = leader.Transform.Position;
        if (ballPath.Count == 0 || at.Z > ballPath[^1].Z + TrailStep)
            ballPath.Add(at);
        PlaceFollowers();
        var gap = new Vector2(at.Y - mJumpTarget.Y, at.Z - mJumpTarget.Z);
        if (!isSteppingIn && gap.LengthSquared() < LandingReach * LandingReach)
            CheckResault();
    }

    /// <summary>Each follower takes the newest trail point that lies behind the ball before it, at a ball's gap.</summary>
    public void PlaceFollowers()
    {
        for (int i = 1; i < ballList.Count; i++)
        {
            var ahead = ballList[i - 1].Transform.Position;
            for (int k = ballPath.Count - 1; k >= 0; k--)
                if (ballPath[k].Z <= ahead.Z && Vector3.Distance(ballPath[k], ahead) >= SingleBallDef)
                {
                    ballList[i].Transform.Position = ballPath[k];
                    break;
                }
        }
    }

    /// <summary>Brings the next leading ball straight to the landing spot, to test it there again.</summary>
    private void StepInNext(bool placeEachStep = false)
    {
        if (Leading is not { } leader)
            return;
        isSteppingIn = true;
        leader.Transform.KillTweens();
        var move = leader.Transform.MoveTo(mJumpTarget, StepIn);
        if (placeEachStep)
            move.OnUpdate(PlaceFollowers);
        move.OnComplete(() =>
        {
            isSteppingIn = false;
            CheckResault();
        });
    }

    private Ball TakeLeading()
    {
        var leader = ballList[0];
        ballList.RemoveAt(0);
        return leader;
    }

    private void ShowCount() => levelEnter?.mBattleView?.UpdateBallNumValue(GetNum());

    private void EndRun(bool isWin)
    {
        mState = BallSqueueState.Over;
        levelEnter?.Settlement(isWin, false);
    }

    public void clearAllBall()
    {
        StopAllRoutines();
        foreach (var ball in ballList.Concat(ReMoveBallList))
        {
            ball.Transform.KillTweens();
            ball.Owner.DestroyNow();
        }
        (ballList, ReMoveBallList) = ([], []);
        (addNum, minusNum, isSteppingIn) = (0, 0, false);
    }

    public void overClear()
    {
        StopAllRoutines();
        (addNum, minusNum) = (0, 0);
    }
}
