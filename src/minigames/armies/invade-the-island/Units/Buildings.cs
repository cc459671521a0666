using Krin.Engine.Navigation;

namespace IslandWar;

/// <summary>What buildings and barricades share: hit points from the level's row, a head bar, a wreck when they fall.</summary>
public abstract class StandingUnit : Component, IBattleUnit, IIslandPart
{
    /// <summary>How high over the unit's origin its health bar stands.</summary>
    public float mHeadHeight = 3;
    public Template? mBreakRes;

    private SoliderHeadUI? mHeadUI;
    private IslandGame? game;

    private int mMaxHp;
    private int mCurHp;

    public int InstanceID => Owner.Id;

    public ECampType CampType { get; private set; }

    public bool IsDead => mCurHp == 0;

    public Vector3 Position => Transform.Position;

    public abstract float Radius { get; }

    public float AtkRange => 0;

    public float WarningRange => 0;

    public int AtkVal => 0;

    public int DefVal => 0;

    public NavAgent? MoveAgent => null;

    public int Hp => mCurHp;

    protected abstract int HpOf(LevelStaticItem row);

    public void Init(ECampType campType, LevelStaticItem row)
    {
        CampType = campType;
        mMaxHp = mCurHp = Math.Max(1, HpOf(row));
        ClearHeadUI();
    }

    public void Join(IslandGame game) => this.game = game;

    public void ToBattle() => game?.Battle.AddBattleUnit(this);

    public void SubHp(int damage)
    {
        if (IsDead)
            return;
        mCurHp = Math.Max(0, mCurHp - damage);
        if (mCurHp > 0)
        {
            // Every standing unit belongs to the island, whichever side holds it.
            mHeadUI = SoliderHeadUI.Show(game, mHeadUI, Transform, mHeadHeight, ECampType.Enemy, mCurHp, mMaxHp);
            return;
        }
        SoliderHeadUI.Empty(mHeadUI, mMaxHp);
        if (game is not { } island)
            return;
        var battle = island.Battle;
        island.Sounds?.PlayBuildingBreak();
        if (mBreakRes is not null)
        {
            var wreck = mBreakRes.Instantiate(battle.Transform);
            wreck.Transform.Position = Position;
            wreck.Transform.Rotation = Transform.Rotation;
        }
        battle.OnBattleUnitDead(this);
        battle.RemoveBattleUnit(this);
        OnRecycle();
    }

    public void OnBattleResult(ECampType winCamp) { }

    public void ClearHeadUI() => mHeadUI = SoliderHeadUI.Clear(game, mHeadUI);

    public void OnRecycle()
    {
        ClearHeadUI();
        game?.Pool.Recycle(Owner);
    }
}

/// <summary>A building of the island: the home, a camp or a gold mine. The battle is won when every one has fallen.</summary>
public sealed class BuildingBehaviour : StandingUnit
{
    public EBuildingType mBuildingType;

    private NavObstacle? mObstacle;

    public override float Radius => mObstacle?.Size.X ?? 1;

    protected override int HpOf(LevelStaticItem row) =>
        mBuildingType switch
        {
            EBuildingType.Home => row.BasecampHp,
            EBuildingType.Solider => row.MilitarycampHp,
            _ => row.GoldmineHp,
        };

    protected override void OnCreate() => mObstacle = Owner.GetComponent<NavObstacle>();
}

/// <summary>A wall across a way, whose area the soldiers' agents may not walk; when it falls the way opens.</summary>
public sealed class Barricade : StandingUnit
{
    private NavVolume? mVolume;

    /// <summary>The smaller of the footprint's sides, as the volume covers them in the world.</summary>
    public override float Radius =>
        mVolume is { } volume
            ? MathF.Min(
                MathF.Abs(volume.Size.X * Transform.WorldScale.X),
                MathF.Abs(volume.Size.Z * Transform.WorldScale.Z)
            )
            : 1;

    protected override int HpOf(LevelStaticItem row) => row.PalingHp;

    protected override void OnCreate() => mVolume = Owner.GetComponent<NavVolume>();
}

/// <summary>The soldiers of one unit, laid out on the places of a formation.</summary>
public sealed class SoliderGroup : Component, IIslandPart
{
    public List<Vector3> mSlotPosArr = [];

    /// <summary>The soldiers standing on the places, until they go into battle.</summary>
    private readonly List<SoliderBehaviour> mSoliderArr = [];

    private IslandGame? game;

    public IReadOnlyList<SoliderBehaviour> Soldiers => mSoliderArr;

    /// <summary>The row that the formation implies: the kind of its first soldier and the level of its size.</summary>
    public int SoliderID =>
        GetComponentInChildren<SoliderBehaviour>() is { } first && LevelOf(mSlotPosArr.Count) is > 0 and var level
            ? (int)first.SoliderType * 100 + level
            : 101;

    public void Join(IslandGame game) => this.game = game;

    public void AddSolider(ECampType campType, int soliderID)
    {
        RemoveSolider();
        if (StaticPool.Solider(soliderID) is not { } row || game?.Pool is not { } pool)
            return;
        foreach (var place in mSlotPosArr)
        {
            var solider = pool.Take(row.ModelKey(campType), Transform).GetComponent<SoliderBehaviour>()!;
            solider.Transform.LocalPosition = place;
            solider.InitSolider(campType, row);
            mSoliderArr.Add(solider);
        }
    }

    public void ToBattle()
    {
        foreach (var solider in mSoliderArr)
            solider.ToBattle();
        mSoliderArr.Clear();
    }

    public void ToReady()
    {
        foreach (var solider in mSoliderArr)
            solider.ToReady();
    }

    /// <summary>Gives back the mSoliderArr that have not gone into battle.</summary>
    public void RemoveSolider()
    {
        foreach (var solider in mSoliderArr)
            game?.Pool.Recycle(solider.Owner);
        mSoliderArr.Clear();
    }

    public void OnRecycle()
    {
        RemoveSolider();
        game?.Pool.Recycle(Owner);
    }

    /// <summary>Three places make a unit of level 1, five of level 2, seven of 3 and nine of 4.</summary>
    private static int LevelOf(int slots) => slots is 3 or 5 or 7 or 9 ? (slots - 1) / 2 : 0;
}
