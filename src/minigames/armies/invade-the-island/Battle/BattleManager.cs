using Krin.Engine.Navigation;

namespace IslandWar;

/// <summary>
/// The battle: launches the loaded boats where the player taps the sea, keeps every fighting unit by side and by id,
/// answers the units' questions of reach and way, and decides the battle each time a unit falls.
/// </summary>
public sealed partial class BattleManager : Component
{
    /// <summary>A press that moves less than this many pixels is a tap.</summary>
    private const float TapSlop = 10;

    /// <summary>Where a boat stops short of the shore, along its way.</summary>
    private const float LandingBack = 12;

    /// <summary>Units above or below each other by this much are out of reach, unless the attacker shoots from afar.</summary>
    private const float HeightReach = 25;

    /// <summary>An attack reach beyond this makes an attacker a long-range one.</summary>
    private const float RemoteReach = 50;

    private const float StandingPlaceMargin = 1.1f;

    /// <summary>How far the view closes in once every boat has sailed, keeping the fights on the shore in sight.</summary>
    private const float CloseUpDistance = 30;
    private const float CloseUpSeconds = 2;

    /// <summary>Degrees a second below which the view counts as still.</summary>
    private const float StillTurn = 0.01f;

    /// <summary>How high above a leg of a way the search for barricades drops its box from.</summary>
    private const float DropHeight = 100;

    /// <summary>How near the mesh a corner of a way must lie to be put onto it.</summary>
    private const float CornerSnap = 0.1f;

    private const int HitCacheSize = 15;
    private const int CornerCacheSize = 100;

    public Camera? mCamera;
    public Vector3 mInitPos;
    public Vector3 mInitRot;
    public float mInitFOV = 50;
    public float mStep2FOV = 40;
    public Transform? mIslandGO;

    private bool mIsPutBoat;
    private readonly List<BattleBoat> mBoatList = [];
    private readonly Dictionary<ECampType, List<IBattleUnit>> mUnitCampDict = [];
    private readonly Dictionary<int, IBattleUnit> mUnitIDDict = [];
    private bool mIsTouching;
    private Vector2 mTouchPos;

    /// <summary>When the battle's step of the guide shows; below 0 when it has shown or has none.</summary>
    private float mGuidePutBoatTime = -1;

    // Reused by the many target and way questions of a frame, which allocate nothing of their own.
    private NavPathBuffer? mLocalCalcuPath;
    private NavPathBuffer? mGlobalCalcuPath;
    private readonly RayHit[] mHitCacheArr = new RayHit[HitCacheSize];
    private readonly Vector3[] mCornerCacheArr = new Vector3[CornerCacheSize];

    /// <summary>The battle's step of the guide shows this long after the battle begins.</summary>
    private const float GuideDelay = 0.5f;

    public Camera? Camera => mCamera;

    public IReadOnlyList<BattleBoat> Boats => mBoatList;

    public void ToStart()
    {
        if (mCamera is { } camera)
        {
            camera.Transform.Position = mInitPos;
            camera.Transform.Rotation = Quaternion.Euler(mInitRot.X, mInitRot.Y, mInitRot.Z);
            var adapt = camera.Owner.GetComponent<CameraAdapter>()?.AdaptScale ?? 1;
            camera.FieldOfView = mInitFOV * adapt;
            Tweens.Kill(camera);
            mCameraTweeningNum++;
            Tweens
                .To(() => camera.FieldOfView, fov => camera.FieldOfView = fov, mStep2FOV * adapt, 1.1f)
                .WithTarget(camera)
                .WithDelay(0.1f)
                .OnComplete(() => mCameraTweeningNum--);
        }
        mIsTouching = false;
        (mSwipeSpeed, mIsTouchingForRotate) = (0, false);
        mIsPutBoat = WorldManager.Instance?.Screen.GetBattleSoliderGroupNum() > 0;
        var hasGuide = GameScreen.BattleGuideOf(WorldManager.Instance?.LevelID ?? 0) != EGuideStep.None;
        mGuidePutBoatTime = hasGuide ? Time.Elapsed + GuideDelay : -1;
    }

    public void ClearAll()
    {
        ResetSwipe();
        if (mCamera is { } camera)
        {
            Tweens.Kill(camera);
            Tweens.Kill(camera.Transform);
        }
        foreach (var boat in mBoatList)
            boat.OnRecycle();
        mBoatList.Clear();
        foreach (var unit in mUnitIDDict.Values.ToList())
            unit.OnRecycle();
        mUnitIDDict.Clear();
        mUnitCampDict.Clear();
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).Owner;
            if (child != mCamera?.Owner)
                child.DestroyNow();
        }
    }

    public void AddBattleUnit(IBattleUnit unit)
    {
        if (!mUnitCampDict.TryGetValue(unit.CampType, out var list))
            mUnitCampDict[unit.CampType] = list = [];
        list.Add(unit);
        mUnitIDDict.TryAdd(unit.InstanceID, unit);
    }

    public void RemoveBattleUnit(IBattleUnit unit)
    {
        mUnitIDDict.Remove(unit.InstanceID);
        mUnitCampDict.GetValueOrDefault(unit.CampType)?.Remove(unit);
    }

    public IBattleUnit? GetBattleUnitByID(int id) => mUnitIDDict.GetValueOrDefault(id);

    public List<IBattleUnit>? GetCampList(ECampType campType) => mUnitCampDict.GetValueOrDefault(campType);

    public void OnBattleUnitDead(IBattleUnit unit) => CheckBattleResult();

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

    public static int CalcuDamage(int atkVal, int defVal) => Math.Max(atkVal - defVal, 0);

    public static bool IsInAtkRange(IBattleUnit atk, IBattleUnit def) =>
        IsInAtkRange(atk, atk.Position, def, def.Position);

    public static bool IsInAtkRange(IBattleUnit atk, Vector3 atkPos, IBattleUnit def, Vector3 defPos) =>
        !def.IsDead && IsInRange(atkPos, defPos, atk.Radius + def.Radius + atk.AtkRange, atk.AtkRange > RemoteReach);

    public static bool IsInWarningRange(IBattleUnit atk, IBattleUnit def) =>
        !def.IsDead
        && IsInRange(
            atk.Position,
            def.Position,
            atk.Radius + def.Radius + atk.WarningRange,
            atk.AtkRange > RemoteReach
        );

    public static bool IsInRange(Vector3 atkPos, Vector3 defPos, float range, bool isRemote) =>
        defPos.Y - atkPos.Y < HeightReach
        && (isRemote || atkPos.Y - defPos.Y < HeightReach)
        && Vector3.DistanceSquared(atkPos, defPos) < range * range;

    /// <summary>A place of the walkable area next to the unit of that id.</summary>
    public bool GetAtkerMovePos(IBattleUnit atker, int defID, out Vector3 targetPos) =>
        GetAtkerMovePos(atker, GetBattleUnitByID(defID), out targetPos);

    /// <summary>A place of the walkable area next to a unit.</summary>
    public bool GetAtkerMovePos(IBattleUnit atker, IBattleUnit? deffer, out Vector3 targetPos)
    {
        targetPos = Vector3.Zero;
        return deffer is not null
            && NavWorld.NearestPoint(
                deffer.Position,
                deffer.Radius * StandingPlaceMargin,
                out targetPos,
                GameDefine.WalkableMask
            );
    }

    /// <summary>
    /// Whether the attacker can fight the target: by its own way, or else by breaking the barricade that stands in
    /// the way. <paramref name="targetID"/> is the unit that it must actually attack.
    /// </summary>
    public bool IsTargetAvailable(IBattleUnit atker, IBattleUnit target, out int targetID)
    {
        targetID = -1;
        if (atker.MoveAgent is not { } agent || target.IsDead)
            return false;
        if (IsInAtkRange(atker, target))
        {
            targetID = target.InstanceID;
            return true;
        }
        if (!GetAtkerMovePos(atker, target, out var place))
            return false;
        mLocalCalcuPath ??= new NavPathBuffer();
        if (agent.CalculatePath(place, mLocalCalcuPath) && mLocalCalcuPath.Status == PathStatus.Complete)
        {
            targetID = target.InstanceID;
            return true;
        }
        if (WayForEveryArea(agent, place) is not { } cornerCount)
            return false;
        var last = mCornerCacheArr[cornerCount - 1];
        if (mGlobalCalcuPath!.Status == PathStatus.Partial && !IsInAtkRange(atker, last, target, target.Position))
            return false;
        if (FindBarricadeOnPath(cornerCount) is { } barricade)
        {
            if (barricade.CampType == atker.CampType)
                return false;
            target = barricade;
        }
        targetID = target.InstanceID;
        return true;
    }

    /// <summary>The way to a place over every area, its corners in the corner cache; none when there is no way.</summary>
    private int? WayForEveryArea(NavAgent agent, Vector3 place)
    {
        mGlobalCalcuPath ??= new NavPathBuffer();
        var mask = agent.AreaMask;
        agent.AreaMask = NavAreas.AllMask;
        var isValid = agent.CalculatePath(place, mGlobalCalcuPath);
        agent.AreaMask = mask;
        var count = mGlobalCalcuPath.GetCorners(mCornerCacheArr);
        return isValid && count > 0 ? count : null;
    }

    /// <summary>
    /// The first barricade that a way crosses, leg by leg: a box as wide as a unit, dropped from high above onto each
    /// leg, meets it.
    /// </summary>
    private Barricade? FindBarricadeOnPath(int cornerCount)
    {
        try
        {
            for (var i = 0; i + 1 < cornerCount; i++)
            {
                if (BarricadeOnLeg(OnMesh(mCornerCacheArr[i]), OnMesh(mCornerCacheArr[i + 1])) is { } barricade)
                    return barricade;
            }
            return null;
        }
        finally
        {
            Array.Clear(mHitCacheArr);
        }
    }

    private Barricade? BarricadeOnLeg(Vector3 from, Vector3 to)
    {
        var top = MathF.Max(from.Y, to.Y) + DropHeight;
        var along = (to - from).WithY(0);
        var halfLength = along.Length() / 2;
        var turn = along == Vector3.Zero ? Quaternion.Identity : Quaternion.LookRotation(along.Normalized);
        var box = new Ray(new Vector3((from.X + to.X) / 2, top, (from.Z + to.Z) / 2), Vector3.Down);
        var count = World3D.BoxCastAll(box, new Vector3(0.5f, 0.5f, halfLength), turn, mHitCacheArr);
        var start = new Vector3(from.X, top, from.Z);
        Barricade? nearest = null;
        var least = float.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            if (mHitCacheArr[i].Collider.Owner.GetComponent<Barricade>() is not { } barricade)
                continue;
            var distance = Vector3.DistanceSquared(barricade.Position, start);
            if (distance < least)
                (nearest, least) = (barricade, distance);
        }
        return nearest;
    }

    /// <summary>The nearest point of the mesh, of any area, when one lies close by.</summary>
    private static Vector3 OnMesh(Vector3 corner) =>
        NavWorld.NearestPoint(corner, CornerSnap, out var point) ? point : corner;

    /// <summary>The enemy stands while a building does; the player while a boat is left or a soldier stands.</summary>
    private void CheckBattleResult()
    {
        var enemyStands =
            GetCampList(ECampType.Enemy)?.Any(unit => unit is BuildingBehaviour { IsDead: false }) == true;
        var playerStands =
            WorldManager.Instance?.Screen.GetBattleSoliderGroupNum() > 0
            || GetCampList(ECampType.Player)?.Any(unit => unit is SoliderBehaviour { IsDead: false }) == true;
        if (enemyStands && playerStands)
            return;
        var winner = enemyStands ? ECampType.Enemy : ECampType.Player;
        foreach (var unit in mUnitIDDict.Values.Where(unit => !unit.IsDead).ToList())
            unit.OnBattleResult(winner);
        if (enemyStands)
            WorldManager.Instance?.OnFail();
        else
            WorldManager.Instance?.OnSuccess();
    }

    protected override void OnFrame()
    {
        if (WorldManager.Instance is not { CurGameState: EGameState.Battle } world)
            return;
        if (mGuidePutBoatTime >= 0 && Time.Elapsed >= mGuidePutBoatTime)
        {
            mGuidePutBoatTime = -1;
            if (world.BattleMgr.Boats.Count == 0)
                world.Screen.UpdateGuideStep(GameScreen.BattleGuideOf(world.LevelID));
        }
        if (mIsPutBoat)
            ReadLaunchTap(world);
        if (world.Screen.GuideStep is EGuideStep.None or EGuideStep.GuideRotate)
            TurnView(world);
    }

    private void ReadLaunchTap(WorldManager world)
    {
        if (!mIsTouching && Input.PointerPressed && !world.Screen.IsOverUI(Input.MousePosition))
        {
            // Only a turn to the right is caught by the press; during one to the left a tap begins at once.
            if (mSwipeSpeed > StillTurn)
                mSwipeSpeed = 0;
            else
                (mIsTouching, mTouchPos) = (true, Input.MousePosition);
        }
        if (mIsTouching && Input.PointerReleased)
        {
            mIsTouching = false;
            if (Vector2.DistanceSquared(Input.MousePosition, mTouchPos) < TapSlop * TapSlop)
                Launch(world, Input.MousePosition);
        }
    }

    private void Launch(WorldManager world, Vector2 screenPos)
    {
        if (mCamera is null || mIslandGO is null)
            return;
        if (
            !World3D.Raycast(mCamera.ScreenPointToRay(screenPos), out var water)
            || water.Collider.Owner.Layer != GameDefine.LAYER_WATER
        )
            return;
        var towards = (mIslandGO.Position - water.Point).Normalized;
        if (!World3D.Raycast(new Ray(water.Point, towards), out var shore, mask: GameDefine.MASK_ISLAND))
            return;
        if (world.Screen.ToPutBattleBoat() is not { } soldiers)
            return;

        var boat = world.Pool.Take(GameDefine.KEY_BATTLE_BOAT, Transform).GetComponent<BattleBoat>()!;
        boat.Transform.Position = water.Point;
        boat.Transform.Rotation = Quaternion.LookRotation(towards.WithY(0));
        mBoatList.Add(boat);
        boat.InitSoliderList(soldiers);
        boat.StartMove(shore.Point - boat.Transform.Forward * LandingBack);
        SoundManager.Instance?.PlayPutBoat();
        if (mBoatList.Count == 1)
        {
            SoundManager.Instance?.PlayStartBattle();
            mGuidePutBoatTime = -1;
            foreach (
                var step in (ReadOnlySpan<EGuideStep>)
                    [EGuideStep.PutBoat, EGuideStep.GuideLevel2, EGuideStep.GuideRotate]
            )
                world.Screen.ToNextGuideEvent(step);
        }
        mIsPutBoat = world.Screen.GetBattleSoliderGroupNum() > 0;
        if (!mIsPutBoat)
            MoveCameraToIsland();
    }

    private void MoveCameraToIsland()
    {
        if (mCamera is not { } camera)
            return;
        var ahead = camera.Transform.Forward.WithY(0).Normalized;
        mCameraTweeningNum++;
        camera
            .Transform.MoveTo(camera.Transform.Position + ahead * CloseUpDistance, CloseUpSeconds)
            .OnComplete(() => mCameraTweeningNum--);
    }
}
