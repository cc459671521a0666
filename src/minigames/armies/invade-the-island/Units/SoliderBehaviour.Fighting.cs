using Krin.Engine.Navigation;

namespace IslandWar;

// What a soldier does in each state: thinking, walking, striking and dying.
public abstract partial class SoliderBehaviour
{
    /// <summary>A Bombman charges without stopping to check its reach or turning, and leaves no body.</summary>
    protected virtual bool ChecksReachBeforeAttack => true;

    /// <summary>The least and most seconds that a thinking soldier keeps a target that it can neither reach nor walk to.</summary>
    private const float MinKeepTarget = 1;
    private const float MaxKeepTarget = 1.5f;

    private void Think()
    {
        if (Battle is not { } battle)
            return;
        if (!IsAtkTargetAvaliable())
            FindAtkTarget(battle);
        if (IsInAtkRange())
        {
            if (Time.Elapsed - mLastCheckAtkTime > CheckInterval)
            {
                mLastCheckAtkTime = Time.Elapsed;
                UpdateNewState(ESoliderState.Atk);
            }
        }
        else if (IsInWarningRange() && IsCanMoveToDestination())
            UpdateNewState(ESoliderState.Move);
        else if (Time.Elapsed - mLastChangeTargetTime > Rng.Range(MinKeepTarget, MaxKeepTarget))
        {
            // Let go, so that the next search may find one nearer or one that has come into notice.
            mLastChangeTargetTime = Time.Elapsed;
            mAtkTargetID = 0;
        }
    }

    private void Walk()
    {
        if (Battle is not { } battle || mAgent is not { } agent)
            return;
        if (ReachesTargetOnTheWay() || TurnsOnPassingEnemy(battle))
            UpdateNewState(ESoliderState.Atk);
        else if (!IsAtkTargetAvaliable())
            UpdateNewState(ESoliderState.Think);
        else if (agent.PathPending)
        {
            // The mesh changed under it: keep walking the path in hand, if it has one, until the new one is found.
            if (!agent.HasPath)
                SetMoving(false);
        }
        else if (FindDestination() is not { } destination)
            UpdateNewState(ESoliderState.Think);
        else
            WalkTo(agent, destination);
    }

    /// <summary>Whether its target has come within reach; asked every 0.2 s at most.</summary>
    private bool ReachesTargetOnTheWay()
    {
        if (Time.Elapsed - mLastCheckAtkTime <= CheckInterval)
            return false;
        mLastCheckAtkTime = Time.Elapsed;
        return IsInAtkRange();
    }

    /// <summary>Whether it takes an enemy that it passes within reach as its target; looked for every second at most.</summary>
    private bool TurnsOnPassingEnemy(BattleManager battle)
    {
        if (Time.Elapsed - mLastCheckAtkTargetTimeWhenMove <= ScanInterval)
            return false;
        mLastCheckAtkTargetTimeWhenMove = Time.Elapsed;
        if (PassingEnemy(battle) is not { } passing)
            return false;
        mAtkTargetID = passing.InstanceID;
        return true;
    }

    /// <summary>Sets out again only for a destination that has moved by more than a little.</summary>
    private void WalkTo(NavAgent agent, Vector3 destination)
    {
        if (Vector3.DistanceSquared(destination, agent.Destination) > RerouteDistance * RerouteDistance)
            agent.SetDestination(destination);
        if (!agent.HasPath)
            SetMoving(false);
        else if (!mIsMove)
        {
            agent.IsStopped = false;
            SetMoving(true);
        }
    }

    private void Fight()
    {
        if (Time.Elapsed - mLastAtkTime <= mAtkCD)
            return;
        if (ChecksReachBeforeAttack && !IsInAtkRange())
        {
            UpdateNewState(ESoliderState.Think);
            return;
        }
        mLastAtkTime = Time.Elapsed;
        mAnimator?.SetTrigger(TRIGGER_ATK);
        OnTriggerAtkEvent();
        if (ChecksReachBeforeAttack && AtkTarget is { } target)
            FaceFlat(target.Position);
    }

    private void FaceFlat(Vector3 point)
    {
        if ((point - Position).WithY(0) is var facing && facing != Vector3.Zero)
            Transform.Rotation = Quaternion.LookRotation(facing);
    }

    /// <summary>How high over the fallen soldier its puff stands, and how long it lasts.</summary>
    private const float DeathEffectHeight = 5;
    private const float DeathEffectTime = 1;

    private void Die()
    {
        StopRoutine(mBeatTween);
        mAgent?.Enabled = false;
        Battle?.RemoveBattleUnit(this);
        Battle?.OnBattleUnitDead(this);
        mAnimator?.SetTrigger("Dead");
        if (ChecksReachBeforeAttack && Game?.Pool is { } pool)
        {
            var key =
                CampType == ECampType.Enemy ? GameDefine.KEY_SOLIDER_DEATH_RED : GameDefine.KEY_SOLIDER_DEATH_BLUE;
            if (pool.Knows(key))
            {
                var effect = pool.Take(key, Battle?.Transform);
                effect.Transform.Position = Position + new Vector3(0, DeathEffectHeight, 0);
                pool.Recycle(effect, DeathEffectTime);
            }
        }
    }

    // Clip events: named in the soldier's clips, found by name.
#pragma warning disable IDE0051
    private void OnAtkFrame()
    {
        if (mIsInBattle && CurState == ESoliderState.Atk)
            OnAtkFrameEvent();
    }

    /// <summary>The end of the attack clip: a target that fell or moved off sends it thinking again.</summary>
    private void OnAtkEnd()
    {
        if (CurState == ESoliderState.Atk && AtkTarget is not { IsDead: false })
            UpdateNewState(ESoliderState.Think);
    }

    /// <summary>The end of the death clip: the body goes.</summary>
    private void OnDeadEnd()
    {
        if (CurState == ESoliderState.Dead)
            OnRecycle();
    }
#pragma warning restore IDE0051
}
