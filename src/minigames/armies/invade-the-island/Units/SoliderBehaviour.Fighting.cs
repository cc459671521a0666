namespace IslandWar;

// Choosing a target, walking to it, striking and dying.
public abstract partial class SoliderBehaviour
{
    /// <summary>A Bombman charges without stopping to check its reach or turning, and leaves no body.</summary>
    protected virtual bool ChecksReachBeforeAttack => true;

    /// <summary>Whether a unit of the other side is one this soldier goes for at all.</summary>
    protected virtual bool Hunts(IBattleUnit unit) => true;

    private void Think()
    {
        if (Battle is not { } battle)
            return;
        if (AtkTarget is not { IsDead: false } target || !battle.IsTargetAvailable(this, target, out _))
        {
            mAtkTargetID = 0;
            target = FindTarget(battle);
        }
        if (target is null)
            return;
        UpdateNewState(
            !ChecksReachBeforeAttack || BattleManager.IsInAtkRange(this, target)
                ? ESoliderState.Atk
                : ESoliderState.Move
        );
    }

    /// <summary>The nearest unit that it can reach, or the barricade in the way to it.</summary>
    private IBattleUnit? FindTarget(BattleManager battle)
    {
        var enemies = battle.GetCampList(CampType == ECampType.Player ? ECampType.Enemy : ECampType.Player);
        if (enemies is null)
            return null;
        foreach (
            var unit in enemies
                .Where(unit => !unit.IsDead && Hunts(unit) && !mIgnoreSet.Contains(unit.InstanceID))
                .Where(unit => CampType == ECampType.Player || BattleManager.IsInWarningRange(this, unit))
                .OrderBy(unit => Vector3.DistanceSquared(unit.Position, Position))
        )
        {
            if (battle.IsTargetAvailable(this, unit, out var targetID))
            {
                mAtkTargetID = targetID;
                return battle.GetBattleUnitByID(targetID);
            }
            mIgnoreSet.Add(unit.InstanceID);
        }
        mIgnoreSet.Clear();
        return null;
    }

    private void Walk()
    {
        if (Battle is not { } battle || mAgent is not { } agent)
            return;
        if (AtkTarget is not { IsDead: false } target)
        {
            UpdateNewState(ESoliderState.Think);
            return;
        }
        if (Time.Elapsed - mLastCheckTime >= CheckInterval)
        {
            mLastCheckTime = Time.Elapsed;
            if (BattleManager.IsInAtkRange(this, target))
            {
                UpdateNewState(ESoliderState.Atk);
                return;
            }
        }
        if (CampType == ECampType.Player && Time.Elapsed - mLastScanTime >= ScanInterval)
        {
            mLastScanTime = Time.Elapsed;
            if (PassingEnemy(battle) is { } passing && passing.InstanceID != target.InstanceID)
            {
                mAtkTargetID = passing.InstanceID;
                return;
            }
        }
        if (agent.PathPending)
            return;
        if (!battle.GetAtkerMovePos(this, target, out var destination))
        {
            // Nowhere to stand next to it: another target, rather than this one again at once.
            mIgnoreSet.Add(target.InstanceID);
            mAtkTargetID = 0;
            UpdateNewState(ESoliderState.Think);
            return;
        }
        if (
            Vector3.DistanceSquared(destination, agent.Destination) > RerouteDistance * RerouteDistance
            || !agent.HasPath
        )
            agent.SetDestination(destination);
        agent.IsStopped = false;
        mAnimator?.SetBool("IsMove", agent.HasPath);
    }

    /// <summary>An enemy soldier that has come within notice on the way.</summary>
    private IBattleUnit? PassingEnemy(BattleManager battle) =>
        battle
            .GetCampList(ECampType.Enemy)
            ?.Where(unit => unit is SoliderBehaviour { IsDead: false } && Hunts(unit))
            .Where(unit => BattleManager.IsInWarningRange(this, unit))
            .OrderBy(unit => Vector3.DistanceSquared(unit.Position, Position))
            .FirstOrDefault();

    private void Fight()
    {
        if (AtkTarget is not { IsDead: false } target)
        {
            UpdateNewState(ESoliderState.Think);
            return;
        }
        if (ChecksReachBeforeAttack && !BattleManager.IsInAtkRange(this, target))
        {
            UpdateNewState(ESoliderState.Move);
            return;
        }
        if (ChecksReachBeforeAttack && (target.Position - Position).WithY(0) is var facing && facing != Vector3.Zero)
            Transform.Rotation = Quaternion.LookRotation(facing);
        var cooldown = (Row?.AttackCd ?? 0) / 1000f + CooldownExtra + mAtkClipLength;
        if (Time.Elapsed - mLastAtkTime < cooldown)
            return;
        mLastAtkTime = Time.Elapsed;
        mAnimator?.SetTrigger("TriggerAtk");
        OnTriggerAtkEvent();
    }

    /// <summary>How high over the fallen soldier its puff stands, and how long it lasts.</summary>
    private const float DeathEffectHeight = 5;
    private const float DeathEffectTime = 1;

    private void Die()
    {
        mAgent?.Enabled = false;
        Battle?.RemoveBattleUnit(this);
        Battle?.OnBattleUnitDead(this);
        mAnimator?.SetTrigger("Dead");
        if (ChecksReachBeforeAttack && WorldManager.Instance?.Pool is { } pool)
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
