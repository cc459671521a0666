namespace IslandWar;

/// <summary>
/// The battle: launches the loaded boats where the player taps the sea, keeps every fighting unit by side and by id,
/// answers the units' questions of reach and way, and decides the battle each time a unit falls. Each of these is an
/// object of its own (<see cref="BoatLauncher"/>, <see cref="BattleUnits"/>, <see cref="BattleWays"/> with
/// <see cref="BattleReach"/>, <see cref="BattleVerdict"/>), and the camera is <see cref="BattleView"/>.
/// </summary>
public sealed class BattleManager : Component, IIslandPart
{
    public Camera? mCamera;
    public Vector3 mInitPos;
    public Vector3 mInitRot;
    public float mInitFOV = 50;
    public float mStep2FOV = 40;
    public Transform? mIslandGO;
    public float mSwipeSpeedMultiplier = 0.1f;
    public float mSwipeDecelerationRatio = 2;

    private readonly BattleUnits units = new();
    private readonly BattleView view;
    private readonly BoatLauncher launcher;
    private readonly BattleWays ways;
    private readonly BattleVerdict verdict;
    private IslandGame? game;

    public BattleManager()
    {
        view = new BattleView(this);
        launcher = new BoatLauncher(this, view);
        ways = new BattleWays(units);
        verdict = new BattleVerdict(units);
    }

    public Camera? Camera => mCamera;

    public IReadOnlyList<BattleBoat> Boats => launcher.Boats;

    public void Join(IslandGame game) => this.game = game;

    public void ToStart()
    {
        view.ToStart();
        launcher.ToStart(game);
    }

    public void ClearAll()
    {
        view.Clear();
        launcher.RecycleAll();
        units.RecycleAll();
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).Owner;
            if (child != mCamera?.Owner)
                child.DestroyNow();
        }
    }

    public void AddBattleUnit(IBattleUnit unit) => units.Add(unit);

    public void RemoveBattleUnit(IBattleUnit unit) => units.Remove(unit);

    public IBattleUnit? GetBattleUnitByID(int id) => units.ById(id);

    public List<IBattleUnit>? GetCampList(ECampType campType) => units.OfSide(campType);

    public void OnBattleUnitDead(IBattleUnit unit) => verdict.Check(game);

    public void FindUnitListInRange(Vector3 centerPos, ECampType targetCamp, float range, List<IBattleUnit> outList)
    {
        outList.Clear();
        foreach (var unit in GetCampList(targetCamp) ?? [])
        {
            var reach = unit.Radius + range;
            if (!unit.IsDead && Vector3.DistanceSquared(unit.Position, centerPos) <= reach * reach)
                outList.Add(unit);
        }
    }

    public static int CalcuDamage(IBattleUnit atk, IBattleUnit def) => CalcuDamage(atk.AtkVal, def.DefVal);

    public static int CalcuDamage(int atkVal, int defVal) => BattleReach.Damage(atkVal, defVal);

    public static bool IsInAtkRange(IBattleUnit atk, IBattleUnit def) =>
        IsInAtkRange(atk, atk.Position, def, def.Position);

    public static bool IsInAtkRange(IBattleUnit atk, Vector3 atkPos, IBattleUnit def, Vector3 defPos) =>
        BattleReach.InAttack(atk, atkPos, def, defPos);

    public static bool IsInWarningRange(IBattleUnit atk, IBattleUnit def) => BattleReach.InWarning(atk, def);

    public static bool IsInRange(Vector3 atkPos, Vector3 defPos, float range, bool isRemote) =>
        BattleReach.InRange(atkPos, defPos, range, isRemote);

    /// <summary>A place of the walkable area next to the unit of that id.</summary>
    public bool GetAtkerMovePos(IBattleUnit atker, int defID, out Vector3 targetPos) =>
        ways.PlaceBeside(defID, out targetPos);

    /// <summary>A place of the walkable area next to a unit.</summary>
    public bool GetAtkerMovePos(IBattleUnit atker, IBattleUnit? deffer, out Vector3 targetPos) =>
        BattleWays.PlaceBeside(deffer, out targetPos);

    /// <summary>
    /// Whether the attacker can fight the target: by its own way, or else by breaking the barricade that stands in
    /// the way. <paramref name="targetID"/> is the unit that it must actually attack.
    /// </summary>
    public bool IsTargetAvailable(IBattleUnit atker, IBattleUnit target, out int targetID) =>
        ways.IsTargetAvailable(atker, target, out targetID);

    protected override void OnFrame()
    {
        if (game is not { World.CurGameState: EGameState.Battle } island)
            return;
        launcher.Frame(island);
        if (island.Screen.GuideStep is EGuideStep.None or EGuideStep.GuideRotate)
            view.Turn(island.World);
    }
}
