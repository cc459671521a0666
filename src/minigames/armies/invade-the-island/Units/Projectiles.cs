namespace IslandWar;

/// <summary>Flies from its launcher to a point and acts on arrival; made fresh for every shot and gone on arrival.</summary>
public abstract class Projectile : Component
{
    /// <summary>Units a second.</summary>
    public float mSpeed = 30;

    /// <summary>How high the flight arcs over the middle of its way, for each unit of its length.</summary>
    public float mArc = 0.25f;

    private Vector3 from;
    private Vector3 to;
    private float flown;
    private float length;

    protected int mOwnerID;
    protected int mTargetID;
    protected int mAtkVal;
    protected int mDamageRange;
    protected ECampType mCampType;

    public void Fire(SoliderBehaviour atk, IBattleUnit? def, Vector3 startPos, Vector3 targetPos)
    {
        (mOwnerID, mTargetID, mAtkVal) = (atk.InstanceID, def?.InstanceID ?? 0, atk.AtkVal);
        (mDamageRange, mCampType) = (atk.DamageRange, atk.CampType);
        OnFire(atk);
        (from, to, flown) = (startPos, targetPos + Vector3.Up * AimHeight, 0);
        length = MathF.Max(0.01f, Vector3.Distance(from, to));
        Transform.Position = from;
    }

    /// <summary>Hit points the target takes from this shot alone.</summary>
    protected static int Damage(int atkVal, IBattleUnit victim) => BattleManager.CalcuDamage(atkVal, victim.DefVal);

    protected virtual float AimHeight => 0.5f;

    protected virtual void OnFire(SoliderBehaviour atk) { }

    protected abstract void OnFireComplete(BattleManager battle);

    protected override void OnFrame()
    {
        if (length == 0)
            return;
        flown = MathF.Min(length, flown + mSpeed * Time.Delta);
        var share = flown / length;
        var previous = Transform.Position;
        Transform.Position = Vector3.Lerp(from, to, share) + Vector3.Up * (4 * share * (1 - share) * mArc * length);
        if (Transform.Position - previous is var heading && heading != Vector3.Zero)
            Transform.Rotation = Quaternion.LookRotation(heading);
        if (flown < length)
            return;
        length = 0;
        if (WorldManager.Instance?.BattleMgr is { } battle)
            OnFireComplete(battle);
        Owner.Destroy();
    }
}

/// <summary>Hits its one target, if that still stands.</summary>
public sealed class ArrowFire : Projectile
{
    protected override void OnFireComplete(BattleManager battle)
    {
        if (battle.GetBattleUnitByID(mTargetID) is { IsDead: false } target)
            target.SubHp(Damage(mAtkVal, target));
    }
}

/// <summary>Flies straight and hits its one target.</summary>
public sealed class HunterBullet : Projectile
{
    public HunterBullet() => mArc = 0;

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

    private readonly List<IBattleUnit> mUnitList = [];

    protected override float AimHeight => 0;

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
                WorldManager.Instance?.Pool.Recycle(effect, 2);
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
        (mSoliderType, mDecelerateRatio) = (atk.SoliderType, atk.Row?.DecelerateRatio ?? 0);

    protected override void OnHit(IBattleUnit unit)
    {
        if (unit is SoliderBehaviour solider && !solider.IsDead)
            solider.AddSlow(mSoliderType, mDecelerateRatio);
    }
}
