namespace IslandWar;

/// <summary>Flies from its launcher to a point and acts on arrival; made fresh for every shot and gone on arrival.</summary>
public abstract class Projectile : Component
{
    /// <summary>Units a second along its way; set in the template.</summary>
    public float mSpeed = 30;

    private FlightPath? mWalker;
    private float flown;

    protected int mOwnerID;
    protected int mTargetID;
    protected int mAtkVal;
    protected int mDamageRange;
    protected ECampType mCampType;

    /// <summary>The game of the soldier that fired it.</summary>
    protected IslandGame? Game { get; private set; }

    public void Fire(SoliderBehaviour atk, IBattleUnit? def, Vector3 startPos, Vector3 targetPos)
    {
        (mOwnerID, mTargetID, mAtkVal) = (atk.InstanceID, def?.InstanceID ?? 0, atk.AtkVal);
        (mDamageRange, mCampType, Game) = (atk.DamageRange, atk.CampType, atk.Game);
        OnFire(atk);
        (mWalker, flown) = (Way(startPos, targetPos), 0);
        Transform.Position = startPos;
        Face(mWalker.At(0.1f) - startPos);
    }

    /// <summary>Hit points the target takes from this shot alone.</summary>
    protected static int Damage(int atkVal, IBattleUnit victim) => BattleManager.CalcuDamage(atkVal, victim.DefVal);

    /// <summary>The way that it flies from the start to the point aimed at.</summary>
    protected abstract FlightPath Way(Vector3 startPos, Vector3 targetPos);

    /// <summary>A way that rises from the start towards a point above it and drops onto the target from above.</summary>
    protected static FlightPath Lob(Vector3 startPos, Vector3 targetPos, float rise, float fall) =>
        new(startPos, startPos + Vector3.Up * rise, targetPos + Vector3.Up * fall, targetPos);

    protected virtual void OnFire(SoliderBehaviour atk) { }

    /// <summary>Stops where it is, without acting on arrival.</summary>
    protected void StopFlight() => mWalker = null;

    protected abstract void OnFireComplete(BattleManager battle);

    protected override void OnFrame()
    {
        if (mWalker is not { } way)
            return;
        flown = MathF.Min(way.Length, flown + mSpeed * Time.Delta);
        var previous = Transform.Position;
        Transform.Position = way.At(flown);
        Face(Transform.Position - previous);
        if (flown < way.Length)
            return;
        mWalker = null;
        if (Game?.Battle is { } battle)
            OnFireComplete(battle);
        (mOwnerID, mTargetID) = (0, 0);
        Owner.Destroy();
    }

    private void Face(Vector3 heading)
    {
        if (heading != Vector3.Zero)
            Transform.Rotation = Quaternion.LookRotation(heading);
    }
}

/// <summary>Rises steeply and drops onto its one target, which it hits if that still stands.</summary>
public sealed class ArrowFire : Projectile
{
    private const float Rise = 20;

    /// <summary>The streaks behind it, started afresh at every launch.</summary>
    private readonly List<TrailRenderer> mTrailList = [];

    public IReadOnlyList<TrailRenderer> Trails => mTrailList;

    /// <summary>Forgets whose it is and whom it is for, and stops it.</summary>
    public void Clear()
    {
        (mOwnerID, mTargetID) = (0, 0);
        StopFlight();
    }

    protected override void OnCreate() => mTrailList.AddRange(Owner.GetComponentsInChildren<TrailRenderer>());

    protected override void OnFire(SoliderBehaviour atk)
    {
        foreach (var trail in mTrailList)
            trail.Clear();
    }

    protected override FlightPath Way(Vector3 startPos, Vector3 targetPos) => Lob(startPos, targetPos, Rise, Rise);

    protected override void OnFireComplete(BattleManager battle)
    {
        if (battle.GetBattleUnitByID(mTargetID) is { IsDead: false } target)
            target.SubHp(Damage(mAtkVal, target));
    }
}

/// <summary>Flies straight to a point above its target and hits it.</summary>
public sealed class HunterBullet : Projectile
{
    private const float AimHeight = 5;

    protected override FlightPath Way(Vector3 startPos, Vector3 targetPos) =>
        FlightPath.Line(startPos, targetPos + Vector3.Up * AimHeight);

    protected override void OnFireComplete(BattleManager battle)
    {
        if (battle.GetBattleUnitByID(mTargetID) is { IsDead: false } target)
            target.SubHp(Damage(mAtkVal, target));
    }
}

/// <summary>Bursts where it lands, hitting every enemy within its splash.</summary>
public class FireMageBall : Projectile
{
    public Template? mHitRes;

    private const float Rise = 5;
    private const float Fall = 20;

    private readonly List<IBattleUnit> mUnitList = [];

    /// <summary>Leaves flatter than an arrow, and falls as steeply.</summary>
    protected override FlightPath Way(Vector3 startPos, Vector3 targetPos) => Lob(startPos, targetPos, Rise, Fall);

    protected override void OnFireComplete(BattleManager battle)
    {
        var enemies = mCampType == ECampType.Enemy ? ECampType.Player : ECampType.Enemy;
        battle.FindUnitListInRange(Transform.Position, enemies, mDamageRange, mUnitList);
        foreach (var unit in mUnitList)
        {
            unit.SubHp(Damage(mAtkVal, unit));
            OnHit(unit);
            if (mHitRes is not null)
            {
                var effect = mHitRes.Instantiate(battle.Transform);
                effect.Transform.Position = unit.Position;
                Game?.Pool.Recycle(effect, 2);
            }
        }
    }

    protected virtual void OnHit(IBattleUnit unit) { }
}

/// <summary>A fire ball's burst that also slows the soldiers it hits for 3 s.</summary>
public sealed class IceManBall : FireMageBall
{
    private ESoliderType mSoliderType;
    private int mDecelerateRatio;

    protected override void OnFire(SoliderBehaviour atk) =>
        (mSoliderType, mDecelerateRatio) = (atk.SoliderType, atk.DecelerateRatio);

    protected override void OnHit(IBattleUnit unit)
    {
        if (unit is SoliderBehaviour solider && !solider.IsDead)
            solider.AddSlow(mSoliderType, mDecelerateRatio);
    }
}
