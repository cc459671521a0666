/*
 * Steers a computer-run blob by setting Body.Velocity as its states run. OnFrame lets the stuck
 * check and then the proximity watch take the frame, and runs the current state's step only when
 * neither does. None is the hub: Choose draws the next state there, and the other states fall back
 * to it when their time runs out or their target is gone. The states share one timer, one speed
 * and the target ids, so whoever changes state also sets what the new state reads. InitAI has to
 * run first, since it loads the chances and times.
 */
using System.Globalization;
using VirOzurur;

namespace Dadoveridoz;

/// <summary>
/// A rival blob, steered by a small state machine: drift, head for a drop, close in on the nearest blob, or chase one
/// that came near. Its kind's row of the rival table sets the chances and the times.
/// </summary>
public sealed class EnemyBehaviour : RoleBehaviour
{
    private const float StuckDistanceSquared = 0.01f;
    private const float StuckSeconds = 1;
    private const int TurnAwayFrom = 90;
    private const int TurnAwayTo = 270;
    private const float Percent = 100;

    public enum EAIState
    {
        None = 0,
        RandomMove = 1,
        FindEmpty = 2,
        CloseToEnemy = 3,
        Pursuit = 4,
    }

    [NotSaved]
    private GameDefine.EAIType mAIType;

    [NotSaved]
    private float mRandomMovePr,
        mFindEmptyPr,
        mCloseToEnemyPr;

    [NotSaved]
    private float mMinRandomMoveTime,
        mMaxRandomMoveTime,
        mMinCloseToEnemyMoveTime,
        mMaxCloseToEnemyMoveTime;

    [NotSaved]
    private float mWarningDistance,
        mMinPursuitTime,
        mMaxPursuitTime,
        mPursuitPlayerCD;

    /// <summary>The rival's states by name, each with its step of a frame.</summary>
    [NotSaved]
    private readonly StateSwitch<EAIState, Action<WorldManager, float>> mStates = new();

    /// <summary>
    /// Seconds left in RandomMove, CloseToEnemy or Pursuit; FindEmpty has no time limit and ignores
    /// it.
    /// </summary>
    [NotSaved]
    private float mDoingTime;

    [NotSaved]
    private Vector2 mRandomMoveDir;

    /// <summary>
    /// Ids rather than references: each step looks its target up again, so one that has left the
    /// world ends the state.
    /// </summary>
    [NotSaved]
    private int mTargetDropID,
        mTargetRoleID;

    [NotSaved]
    private float mPursuitSpaceTime,
        mCurMoveSpeed,
        mStuckTime;

    [NotSaved]
    private Vector3 mLastPos;

    public GameDefine.EAIType AIType => mAIType;
    public EAIState CurState => mStates.CurrentKey;
    public float PursuitSpaceTime => mPursuitSpaceTime;

    public EnemyBehaviour()
    {
        // Act calls the current step without a null check, so a new state needs its step added
        // here. CloseToEnemy and Pursuit share Chase and differ in the time and speed set on entry
        // and in the pause set at the end.
        mStates
            .Add(EAIState.None, (world, _) => Choose(world))
            .Add(EAIState.RandomMove, (_, dt) => MoveAtRandom(dt))
            .Add(EAIState.FindEmpty, (world, _) => HeadForDrop(world))
            .Add(EAIState.CloseToEnemy, Chase)
            .Add(EAIState.Pursuit, Chase)
            .Place(EAIState.None);
    }

    /// <summary>
    /// Takes the kind's row, and starts the rival's own timers and targets afresh: a rival taken again from the pool
    /// must not carry a pause, a target or a stuck time over from the match it last played.
    /// </summary>
    public void InitAI(GameDefine.EAIType eAIType)
    {
        mAIType = eAIType;
        mStates.ChangeTo(EAIState.None);
        var row =
            StaticPool.Get<RobotStatic>().GetByKey((int)eAIType)
            ?? throw new KeyNotFoundException($"The rival table has no kind {eAIType}.");
        // Needs at least three numbers, in percent: 40 becomes a chance of 0.4.
        var chances = Numbers.Split(row.Param1);
        (mRandomMovePr, mFindEmptyPr, mCloseToEnemyPr) = (
            chances[0] / Percent,
            chances[1] / Percent,
            chances[2] / Percent
        );
        (mMinRandomMoveTime, mMaxRandomMoveTime) = Numbers.Pair(row.Param2);
        (mMinCloseToEnemyMoveTime, mMaxCloseToEnemyMoveTime) = Numbers.Pair(row.Param3);
        mWarningDistance = row.Param4;
        (mMinPursuitTime, mMaxPursuitTime) = Numbers.Pair(row.Param5);
        mPursuitPlayerCD = row.Param6;
        (mDoingTime, mPursuitSpaceTime, mStuckTime, mCurMoveSpeed) = (0, 0, 0, 0);
        (mTargetDropID, mTargetRoleID, mRandomMoveDir, mLastPos) = (0, 0, Vector2.Zero, Vector3.Zero);
    }

    protected override void OnFrame()
    {
        if (!mCanBattle || !IsAlive || Arena?.World is not { } world)
            return;
        float dt = Time.Delta;
        // The order matters: an escape skips the watch, so a stuck rival turns away before it can
        // start another chase, and the pause does not count down in that frame.
        if (EscapesWhenStuck(dt) || Watches(world, dt))
            return;
        Act(world, dt);
    }

    private bool EscapesWhenStuck(float dt)
    {
        var head = HeadPosition;
        // The reference position moves only once the head is 0.1 or more away from it (0.01
        // squared), so slow movement adds up over frames. Only staying within 0.1 of one spot for
        // over a second counts as stuck.
        if (CurState == EAIState.None || Vector3.DistanceSquared(head, mLastPos) >= StuckDistanceSquared)
        {
            (mStuckTime, mLastPos) = (0, head);
            return false;
        }
        mStuckTime += dt;
        if (mStuckTime <= StuckSeconds)
            return false;
        // Measured from the current heading, 90 to 270 degrees leaves out the forward half, so the
        // rival does not push on into whatever held it.
        float turn = Random.Range(TurnAwayFrom, TurnAwayTo);
        mRandomMoveDir = (Quaternion.Euler(0, 0, turn) * HeadDir.WithZ(0)).AsVector2();
        mStates.ChangeTo(EAIState.RandomMove);
        mDoingTime = Random.Range(mMinRandomMoveTime, mMaxRandomMoveTime);
        mCurMoveSpeed = RandomSpeed();
        mStuckTime = 0;
        return true;
    }

    /// <summary>Starts a chase of the nearest blob once it comes within the warning distance, unless the watch rests.</summary>
    private bool Watches(WorldManager world, float dt)
    {
        // While the pause runs, no chase starts, even in the frame that brings it to zero.
        if (mPursuitSpaceTime > 0)
        {
            mPursuitSpaceTime -= dt;
            return false;
        }
        // A running pursuit keeps its target even if another blob comes nearer; a CloseToEnemy
        // approach can still be turned into a pursuit.
        if (CurState == EAIState.Pursuit)
            return false;
        if (world.GetClosestTargetRole(this) is not { } near)
            return false;
        if (Vector3.Distance(near.HeadPosition, HeadPosition) >= mWarningDistance)
            return false;
        mTargetRoleID = near.Owner.Id;
        mDoingTime = Random.Range(mMinPursuitTime, mMaxPursuitTime);
        // A pursuit runs at full speed, unlike the states from Choose, which draw a slower or
        // equal one.
        mCurMoveSpeed = mNormalMoveSpeed;
        mStates.ChangeTo(EAIState.Pursuit);
        return true;
    }

    private void Act(WorldManager world, float dt) => mStates.Current!(world, dt);

    private void MoveAtRandom(float dt)
    {
        Body.Velocity = mRandomMoveDir * mCurMoveSpeed;
        mDoingTime -= dt;
        if (mDoingTime <= 0)
            mStates.ChangeTo(EAIState.None);
    }

    private void HeadForDrop(WorldManager world)
    {
        if (world.GetDropByID(mTargetDropID) is { } drop)
            Steer(drop.Transform.Position);
        else
            mStates.ChangeTo(EAIState.None);
    }

    private void Choose(WorldManager world)
    {
        float draw = Random.Value;
        var before = CurState;
        // The chances are laid end to end. With 0.5, 0.3 and 0.2, a draw of 0.7 fails the first
        // test, leaves 0.2 for the second and picks FindEmpty. A draw past all three, or a pick
        // with no target, stays in None and draws again next frame.
        if (draw <= mRandomMovePr)
        {
            var dir = Random.InsideUnitCircle;
            // Normalising a zero vector would give NaN, so that draw goes along the X axis.
            mRandomMoveDir = dir.LengthSquared() > 0 ? Vector2.Normalize(dir) : Vector2.UnitX;
            mDoingTime = Random.Range(mMinRandomMoveTime, mMaxRandomMoveTime);
            mStates.ChangeTo(EAIState.RandomMove);
        }
        else if (draw - mRandomMovePr <= mFindEmptyPr)
        {
            if (world.GetRandomDrop() is { } drop)
            {
                mTargetDropID = drop.Owner.Id;
                mStates.ChangeTo(EAIState.FindEmpty);
            }
        }
        else if (draw - mRandomMovePr - mFindEmptyPr <= mCloseToEnemyPr)
        {
            if (world.GetClosestTargetRole(this) is { } near)
            {
                mTargetRoleID = near.Owner.Id;
                mDoingTime = Random.Range(mMinCloseToEnemyMoveTime, mMaxCloseToEnemyMoveTime);
                mStates.ChangeTo(EAIState.CloseToEnemy);
            }
        }
        if (CurState != before)
            mCurMoveSpeed = RandomSpeed();
    }

    private void Chase(WorldManager world, float dt)
    {
        if (world.GetRoleByID(mTargetRoleID) is not { } target)
        {
            mStates.ChangeTo(EAIState.None);
            return;
        }
        Steer(target.HeadPosition);
        mDoingTime -= dt;
        if (mDoingTime >= 0)
            return;
        // Read before the state changes below. Only a timed-out pursuit sets the pause: chasing a
        // player rests the watch, which could otherwise restart the chase at once, while chasing
        // another rival leaves it ready.
        if (CurState == EAIState.Pursuit)
            mPursuitSpaceTime = target is PlayerBehaviour ? mPursuitPlayerCD : 0;
        mStates.ChangeTo(EAIState.None);
    }

    private void Steer(Vector3 toward)
    {
        var way = (toward - HeadPosition).AsVector2();
        // Directly on the target there is no direction to normalise, so the blob stops.
        Body.Velocity = way.LengthSquared() > 0 ? Vector2.Normalize(way) * mCurMoveSpeed : Vector2.Zero;
    }

    /// <summary>Between the slowest speed of the rate table and the rival's current full speed.</summary>
    private float RandomSpeed()
    {
        var bands = StaticPool.GetRateListByType(ERateType.Speed);
        // Takes the last band as the slowest: a base speed of 5 and a rate of 60 give 3. With no
        // bands both bounds are the full speed.
        float slowest = bands.Count > 0 ? mBaseSpeed * bands[^1].Rate / Percent : mNormalMoveSpeed;
        return Random.Range(slowest, mNormalMoveSpeed);
    }

    /// <summary>
    /// The draws in this class go through this property, so in an arena they come from the world's
    /// own stream.
    /// </summary>
    private RandomStream Random => Arena?.World.Stream ?? Rng.Shared;
}
