/*
 * Gives each kind of soldier its own blow on top of the state machine in SoliderBehaviour, through
 * two hooks: OnTriggerAtkEvent as the attack starts and OnAtkFrameEvent at the clip's hit frame.
 * Melee kinds damage the target directly at the hit frame, while ranged kinds note its position at
 * the start and launch a projectile later. Bombman damages an area instead, and does so either at
 * its hit frame or when its health runs out. The target is kept only as an id in the base class,
 * so each hook looks it up again and must cope with one that has died or gone.
 */
namespace IslandWar;

/// <summary>A kind that strikes in close combat on its hit frame.</summary>
public abstract class MeleeSolider : SoliderBehaviour
{
    protected override void OnTriggerAtkEvent() => PlayAtkSound();

    protected virtual void PlayAtkSound() => Game?.Sounds?.PlaySoliderAtk();

    /// <summary>
    /// A target that fell or vanished during the swing takes no blow, and no other is chosen in its
    /// place.
    /// </summary>
    protected override void OnAtkFrameEvent()
    {
        if (AtkTarget is { IsDead: false } target)
        {
            target.SubHp(BattleManager.CalcuDamage(this, target));
            // Runs after the damage, so the target may already have been felled by this very blow.
            OnStruck(target);
        }
    }

    protected virtual void OnStruck(IBattleUnit target) { }
}

public sealed class Infantry : MeleeSolider
{
    public override ESoliderType SoliderType => ESoliderType.Infantry;
}

/// <summary>Knocks the soldiers it hits 5 units back.</summary>
public sealed class Ironguard : MeleeSolider
{
    private const float BeatBack = 5;

    public override ESoliderType SoliderType => ESoliderType.Ironguard;

    /// <summary>
    /// Buildings and other units that are not soldiers only take the damage. The push follows the
    /// striker's facing, not the line to the target, and PlayBeatBack spreads it over 0.2 s: 2.5
    /// units are covered after 0.1 s.
    /// </summary>
    protected override void OnStruck(IBattleUnit target)
    {
        if (target is SoliderBehaviour solider)
            solider.PlayBeatBack(Transform.Forward * BeatBack);
    }
}

public sealed class RoyalGuard : MeleeSolider
{
    public override ESoliderType SoliderType => ESoliderType.RoyalGuard;
}

public sealed class ArcticWolf : MeleeSolider
{
    public override ESoliderType SoliderType => ESoliderType.ArcticWolf;

    protected override void PlayAtkSound() => Game?.Sounds?.PlayArcticWolfAtk();
}

/// <summary>Swings its axe from a little further off; its reach is the table's.</summary>
public sealed class AxeThrower : MeleeSolider
{
    public override ESoliderType SoliderType => ESoliderType.AxeThrower;
}

/// <summary>A kind that launches a projectile on its hit frame, at the target or where the target stood.</summary>
public abstract class RangedSolider : SoliderBehaviour
{
    public Transform? mFireTrans;

    /// <summary>
    /// Fallback aim, noted as the attack starts because the target can die before the hit frame.
    /// </summary>
    private Vector3 mTargetWhenAtkPos;

    protected abstract void PlayAtkSound();

    /// <summary>The shot that the kind launches.</summary>
    protected abstract Template? ProjectileRes { get; }

    protected override void OnTriggerAtkEvent()
    {
        PlayAtkSound();
        if (AtkTarget is { } target)
            mTargetWhenAtkPos = target.Position;
    }

    protected override void OnAtkFrameEvent()
    {
        if (ProjectileRes is not { } projectile || Battle is not { } battle)
            return;
        // Addition binds tighter than ??, so Vector3.Up raises only the soldier's own position and
        // never the fire point.
        var start = mFireTrans?.Position ?? Position + Vector3.Up;
        OnLaunch(battle, start);
        var target = AtkTarget;
        // The template must carry a Projectile, or the next line fails on null.
        var shot = projectile.Instantiate(battle.Transform).GetComponent<Projectile>()!;
        // If the target stood at x = 4 when the attack began and is now at x = 6, the shot aims at
        // 6 while it lives and at 4 once it is dead.
        shot.Fire(this, target, start, target is { IsDead: false } ? target.Position : mTargetWhenAtkPos);
    }

    protected virtual void OnLaunch(BattleManager battle, Vector3 start) { }
}

public sealed class Archer : RangedSolider
{
    public Template? mArrowRes;

    protected override Template? ProjectileRes => mArrowRes;

    public override ESoliderType SoliderType => ESoliderType.Archer;

    protected override void PlayAtkSound() => Game?.Sounds?.PlayArcherAtk();
}

/// <summary>Fires a bullet with a flash at the muzzle.</summary>
public sealed class Hunter : RangedSolider
{
    public Template? mBulletRes;
    public Template? mShootRes;

    protected override Template? ProjectileRes => mBulletRes;

    public override ESoliderType SoliderType => ESoliderType.Hunter;

    protected override void PlayAtkSound() => Game?.Sounds?.PlayHunterAtk();

    protected override void OnLaunch(BattleManager battle, Vector3 start)
    {
        // Only the flash is skipped; the bullet is still launched.
        if (mShootRes is null)
            return;
        var flash = mShootRes.Instantiate(battle.Transform);
        flash.Transform.Position = start;
        Game?.Pool.Recycle(flash, 1);
    }
}

public sealed class FireMage : RangedSolider
{
    public Template? mBallRes;

    protected override Template? ProjectileRes => mBallRes;

    public override ESoliderType SoliderType => ESoliderType.FireMage;

    protected override void PlayAtkSound() => Game?.Sounds?.PlayFireMageAtk();
}

public sealed class IceMan : RangedSolider
{
    public Template? mBallRes;

    protected override Template? ProjectileRes => mBallRes;

    public override ESoliderType SoliderType => ESoliderType.IceMan;

    protected override void PlayAtkSound() => Game?.Sounds?.PlayIceManAtk();
}

/// <summary>
/// Runs at buildings and blows itself up, hitting every enemy around. Once its attack has begun it counts as gone.
/// It is marked as exploded before its blast, so that two of them that set each other off explode once each.
/// </summary>
public sealed class Bombman : SoliderBehaviour
{
    public Template? mHitRes;

    private bool mHasExploded;
    /// <summary>
    /// One list per soldier: a blast can set off another Bombman inside the loop below, and a
    /// shared list would then change while it is being enumerated.
    /// </summary>
    private readonly List<IBattleUnit> mUnitList = [];

    public override ESoliderType SoliderType => ESoliderType.Bombman;

    /// <summary>
    /// Turns true as soon as the attack is requested, so SubHp ignores hits from then on.
    /// </summary>
    public override bool IsDead => mHasExploded || TargetState is ESoliderState.Atk or ESoliderState.Dead;

    protected override bool ChecksReachBeforeAttack => false;

    protected override bool IsBuildingHunter => CampType == ECampType.Player;

    /// <summary>
    /// Explodes within the killer's own SubHp call; Explode then requests the Dead state that the
    /// base method would have set.
    /// </summary>
    protected override void OnHpEmpty()
    {
        if (CurState is not (ESoliderState.Atk or ESoliderState.Dead))
            Explode();
    }

    protected override void OnTriggerAtkEvent() => Game?.Sounds?.PlayBombmanAtk();

    protected override void OnAtkFrameEvent() => Explode();

    private void Explode()
    {
        if (mHasExploded || Battle is not { } battle)
            return;
        mHasExploded = true;
        if (mHitRes is not null)
        {
            var blast = mHitRes.Instantiate(battle.Transform);
            blast.Transform.Position = Position;
            Game?.Pool.Recycle(blast, 3);
        }
        var enemies = CampType == ECampType.Enemy ? ECampType.Player : ECampType.Enemy;
        // Measured from the soldier's edge: a radius of 0.5 and a DamageRange of 2 reach 2.5 from
        // its centre.
        battle.FindUnitListInRange(Position, enemies, Radius + DamageRange, mUnitList);
        foreach (var unit in mUnitList)
            unit.SubHp(BattleManager.CalcuDamage(this, unit));
        UpdateNewState(ESoliderState.Dead);
    }
}
