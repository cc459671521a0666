using System.Collections.Immutable;

namespace BallCourse;

/// <summary>On the root: builds the course, runs it frame by frame and settles the level.</summary>
public sealed class LevelEnter : Component, IBallCoursePart
{
    private const float LandingHeight = 0.2f;
    private const float RewardGap = 1.5f;
    private const float RewardDrop = 0.1f;
    private const float EndSlotMove = 0.2f;
    private static readonly ImmutableArray<int> RewardValues = [3, 4, 5, 6, 7];

    /// <summary>What the loss panel says.</summary>
    public const string NoBallsLoss = "Every ball is gone: turn a slot under the ring before each landing.";

    public const string NoFinishLoss = "The balls reached the box without landing on the finish line.";

    public SceneObject? oriSpcPlatform;
    public BattleView? mBattleView;

    /// <summary>Where the level stands: loading, waiting for the throw, playing, on the reward slots, decided.</summary>
    [NotSaved]
    public GameState mGameState
    {
        get => flow.CurrentKey;
        set => flow.ChangeTo(value);
    }

    private readonly StateSwitch<GameState, string> flow = Flow();

    /// <summary>What moves the level on.</summary>
    private static class FlowTrigger
    {
        /// <summary>The course is laid out afresh.</summary>
        public const string Lay = nameof(Lay);

        /// <summary>The first tap throws the ball.</summary>
        public const string Throw = nameof(Throw);

        /// <summary>The third fever hit adds the reward slots, and the course can no longer be turned.</summary>
        public const string Reward = nameof(Reward);

        /// <summary>The run ends by the rules, while it is still being played.</summary>
        public const string Settle = nameof(Settle);

        /// <summary>The run is stopped by the game, whatever it was doing.</summary>
        public const string Stop = nameof(Stop);
    }

    private static StateSwitch<GameState, string> Flow()
    {
        return NamedStates
            .Of(GameState.Loading)
            .AddTriggerFromAny(FlowTrigger.Lay, GameState.WaitForStart)
            .AddTrigger(FlowTrigger.Throw, GameState.WaitForStart, GameState.Playing)
            .AddTrigger(FlowTrigger.Reward, GameState.Playing, GameState.SpecialPlaying)
            .AddTrigger(FlowTrigger.Settle, GameState.Playing, GameState.Resault)
            .AddTrigger(FlowTrigger.Settle, GameState.SpecialPlaying, GameState.Resault)
            .AddTriggerFromAny(FlowTrigger.Stop, GameState.Resault);
    }

    [NotSaved]
    public BallCtrl? mBallCtrl;

    [NotSaved]
    public MoveCtrl? mMoveCtrl;

    [NotSaved]
    public Hand? mHand;

    [NotSaved]
    public CameraFollow? mCameraFollow;

    [NotSaved]
    public List<Transform> platform = [];

    [NotSaved]
    public int index;

    [NotSaved]
    public int curLv;

    [NotSaved]
    public SceneObject? curPart;

    [NotSaved]
    public bool isFinishWin;

    [NotSaved]
    public float posFinishZ;

    [NotSaved]
    private BallCourseRoot? course;

    /// <summary>Takes the course: its sounds, and the context that the loads and the verdict go through.</summary>
    public void Join(BallCourseRoot course) => this.course = course;

    /// <summary>Loads the level's course; its verdict goes to the context.</summary>
    public void StartLoad(int levelId)
    {
        curLv = levelId;
        if (course is not null)
            Owner.GetComponent<LoadManager>()?.StartLoad(levelId, course.Context);
    }

    public void Init()
    {
        var template = Owner.GetComponent<LoadManager>()!.assetMap[LoadManager.PieceName(curLv)];
        curPart = template.Instantiate(Transform);
        platform = [.. curPart.Transform.Children];
        foreach (var slot in platform.Where(slot => slot.Name.Contains("Finish")))
            posFinishZ = slot.Position.Z;
        index = 0;
        flow.Fire(FlowTrigger.Lay);
        mHand = Transform.Require("Hand").Owner.GetComponent<Hand>()!;
        mHand.Init();
        var mainBall = mHand.ballRoot!.Require(Hand.MainBallName).Owner.GetComponent<Ball>()!;
        mainBall.init();
        mainBall.SetSkin(curLv);
        mBallCtrl = Owner.GetComponent<BallCtrl>()!;
        mBallCtrl.Init(mainBall);
        mCameraFollow = Transform.Require("GameCamera").Owner.GetComponent<CameraFollow>()!;
        mCameraFollow.Init(mBallCtrl);
        mMoveCtrl = Owner.GetComponent<MoveCtrl>()!;
        mMoveCtrl.moveObj = curPart.Transform;
        mMoveCtrl.Init();
        isFinishWin = false;
        mBattleView?.UpdateBar(0, posFinishZ);
        mBattleView?.ShowTip();
        mBattleView?.ShowLv(curLv);
        mBattleView?.hideUIBallNum();
        foreach (var name in (string[])["GameCamera", "UICamera"])
            Transform.Find(name)?.Owner.GetComponent<Camera>()?.Enabled = true;
    }

    public Vector3 GetNextPos() => new(0, LandingHeight, platform[index].Position.Z);

    public void ThrowToFirst() => mBallCtrl?.onJump(GetNextPos(), isBounce: false, isSpec: false, isFirst: true);

    public void FirstJumpIn()
    {
        mCameraFollow?.onCanFolow();
        mMoveCtrl?.setCanMove();
        mBattleView?.showUIBallNum();
    }

    public void onJumpIn()
    {
        if (index == 0)
            FirstJumpIn();
        var slot = platform[index];
        // The slot underfoot stays put while the player turns the rest of the course.
        slot.SetParent(Transform, keepWorldPose: true);
        foreach (var hit in slot.Owner.GetComponentsInChildren<BaseHit>())
            hit.onHit();
    }

    public void onJumpToNext(bool isBounce, bool isSpec)
    {
        index++;
        if (index < platform.Count)
            mBallCtrl?.onJump(GetNextPos(), isBounce, isSpec, isFirst: false);
    }

    public void AddSpecialPlatform()
    {
        flow.Fire(FlowTrigger.Reward);
        if (oriSpcPlatform is null || curPart is null || platform.Count == 0)
            return;
        var last = platform[^1];
        float z0 = last.LocalPosition.Z;
        float e = curPart.Transform.EulerAngles.Z;
        var drops = Tweens.Sequence();
        drops.Insert(0, last.MoveLocalZTo(z0 + RewardGap * RewardValues.Length, EndSlotMove));
        drops.Insert(0, last.RotateLocalTo(Quaternion.Euler(0, 0, -e), EndSlotMove));
        for (int i = 0; i < RewardValues.Length; i++)
        {
            var slot = oriSpcPlatform.Instantiate(curPart.Transform).Transform;
            slot.Owner.SetActive(true);
            platform.Insert(platform.Count - 1, slot);
            slot.LocalPosition = new(0, 0, z0 + RewardGap * i);
            slot.LocalRotation = Quaternion.Euler(e - 90, 90, -90);
            slot.Owner.GetComponentInChildren<SpcPlatform>()?.setText(RewardValues[i]);
            drops.Append(slot.MoveLocalYTo(0, RewardDrop));
        }
    }

    public void Settlement(bool isWin, bool isZhuDong)
    {
        if (!isZhuDong && mGameState is not (GameState.Playing or GameState.SpecialPlaying))
            return;
        mBallCtrl?.overClear();
        flow.Fire(isZhuDong ? FlowTrigger.Stop : FlowTrigger.Settle);
        if (isZhuDong)
            return;
        if (isFinishWin)
        {
            course?.Sounds.PlayWin();
            course?.Context.Win();
        }
        else
        {
            course?.Sounds.PlayLose();
            // The end box settles with a win asked for; only a stack that ran out of balls settles without one.
            course?.Context.Lose(isWin ? NoFinishLoss : NoBallsLoss);
        }
    }

    public void GameFail() => Settlement(false, true);

    public void GameReSet()
    {
        foreach (var slot in platform)
            slot.Owner.DestroyNow();
        curPart?.DestroyNow();
        mBallCtrl?.clearAllBall();
        Init();
    }

    protected override void OnFrame()
    {
        if (
            mGameState == GameState.WaitForStart
            && Input.PointerPressed
            && !EventSystem.IsOverObject(Input.MousePosition)
        )
        {
            flow.Fire(FlowTrigger.Throw);
            mHand?.Throw();
            mBattleView?.HideTip();
        }
        if (mGameState == GameState.Playing)
        {
            if (mBallCtrl is { mState: BallSqueueState.Jump, Leading: { } leader })
            {
                mBattleView?.UpdateBar(leader.Transform.Position.Z, posFinishZ);
                mBattleView?.UpdateBallNumPos(leader.Transform.Position);
            }
            // The landing is judged before this frame's turn: input that comes in the frame after the ball reached
            // its slot must not turn that slot away, however long the frame was.
            mBallCtrl?.UpdateEvent();
            mMoveCtrl?.UpdateEvent();
        }
        if (mGameState == GameState.SpecialPlaying)
            mBallCtrl?.UpdateEvent();
    }
}
