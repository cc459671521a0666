using Krin.Engine.Navigation;

namespace IslandWar;

/// <summary>
/// The units' questions of way: where to stand next to a foe, and whether a foe can be fought at all, by a unit's own
/// way or else by breaking the barricade that stands in it.
/// </summary>
public sealed class BattleWays(BattleUnits units)
{
    private const float StandingPlaceMargin = 1.1f;

    /// <summary>How high above a leg of a way the search for barricades drops its box from.</summary>
    private const float DropHeight = 100;

    /// <summary>How near the mesh a corner of a way must lie to be put onto it.</summary>
    private const float CornerSnap = 0.1f;

    private const int HitCacheSize = 15;
    private const int CornerCacheSize = 100;

    // Reused by the many target and way questions of a frame, which allocate nothing of their own.
    private NavPathBuffer? localPath;
    private NavPathBuffer? globalPath;
    private readonly RayHit[] hits = new RayHit[HitCacheSize];
    private readonly Vector3[] corners = new Vector3[CornerCacheSize];

    /// <summary>A place of the walkable area next to a unit.</summary>
    public static bool PlaceBeside(IBattleUnit? deffer, out Vector3 targetPos)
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

    /// <summary>Whether the attacker can fight the target; <paramref name="targetID"/> is the unit that it must attack.</summary>
    public bool IsTargetAvailable(IBattleUnit atker, IBattleUnit target, out int targetID)
    {
        targetID = -1;
        if (atker.MoveAgent is not { } agent || target.IsDead)
            return false;
        if (BattleReach.InAttack(atker, atker.Position, target, target.Position))
        {
            targetID = target.InstanceID;
            return true;
        }
        if (!PlaceBeside(target, out var place))
            return false;
        localPath ??= new NavPathBuffer();
        if (agent.CalculatePath(place, localPath) && localPath.Status == PathStatus.Complete)
        {
            targetID = target.InstanceID;
            return true;
        }
        if (WayForEveryArea(agent, place) is not { } cornerCount)
            return false;
        var last = corners[cornerCount - 1];
        if (globalPath!.Status == PathStatus.Partial && !BattleReach.InAttack(atker, last, target, target.Position))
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

    /// <summary>A place of the walkable area next to the unit of that id.</summary>
    public bool PlaceBeside(int defID, out Vector3 targetPos) => PlaceBeside(units.ById(defID), out targetPos);

    /// <summary>The way to a place over every area, its corners in the corner cache; none when there is no way.</summary>
    private int? WayForEveryArea(NavAgent agent, Vector3 place)
    {
        globalPath ??= new NavPathBuffer();
        var mask = agent.AreaMask;
        agent.AreaMask = NavAreas.AllMask;
        var isValid = agent.CalculatePath(place, globalPath);
        agent.AreaMask = mask;
        var count = globalPath.GetCorners(corners);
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
                if (BarricadeOnLeg(OnMesh(corners[i]), OnMesh(corners[i + 1])) is { } barricade)
                    return barricade;
            }
            return null;
        }
        finally
        {
            Array.Clear(hits);
        }
    }

    private Barricade? BarricadeOnLeg(Vector3 from, Vector3 to)
    {
        var top = MathF.Max(from.Y, to.Y) + DropHeight;
        var along = (to - from).WithY(0);
        var halfLength = along.Length() / 2;
        var turn = along == Vector3.Zero ? Quaternion.Identity : Quaternion.LookRotation(along.Normalized);
        var box = new Ray(new Vector3((from.X + to.X) / 2, top, (from.Z + to.Z) / 2), Vector3.Down);
        var count = World3D.BoxCastAll(box, new Vector3(0.5f, 0.5f, halfLength), turn, hits);
        var start = new Vector3(from.X, top, from.Z);
        Barricade? nearest = null;
        var least = float.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            if (hits[i].Collider.Owner.GetComponent<Barricade>() is not { } barricade)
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
}
