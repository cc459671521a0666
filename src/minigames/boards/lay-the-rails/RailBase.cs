using System.Collections.Immutable;

namespace ZoveRerar;

/// <summary>
/// The rail of a tile or a tunnel mouth: its four side points, the ends that its kind leaves open, and the routes of
/// its active look. Points are taken through the tile's own place and turn, not its scale, so that a rail that is
/// still growing in joins as it will stand.
/// </summary>
public sealed class RailBase : Component
{
    public static readonly Vector3 up = new(0, 0, 0.5f);
    public static readonly Vector3 down = new(0, 0, -0.5f);
    public static readonly Vector3 left = new(0.5f, 0, 0);
    public static readonly Vector3 rignt = new(-0.5f, 0, 0);

    /// <summary>The side points in the order in which joins are looked for.</summary>
    private static readonly ImmutableArray<Vector3> Sides = [left, rignt, down, up];

    public RailType CurType;
    public bool isTunnel;

    /// <summary>The open ends in the rail's own frame.</summary>
    public Vector3[] getPintByType() => OpenEnds(CurType, isTunnel);

    public static Vector3[] OpenEnds(RailType type, bool isTunnel) =>
        isTunnel
            ? [left]
            : type switch
            {
                RailType.Straight => [left, rignt],
                RailType.Corner => [left, down],
                RailType.TripleRightTurn or RailType.TripleLeftTurn => [left, rignt, down],
                _ => [],
            };

    public IEnumerable<Vector3> OpenEndsWorld() => getPintByType().Select(ToWorld);

    /// <summary>The side point of this rail at which the other rail has an open end; zero when they are not joined.</summary>
    public Vector3 getConnectPint(RailBase other)
    {
        var ends = other.OpenEndsWorld().ToArray();
        foreach (var side in Sides)
        {
            var point = ToWorld(side);
            if (ends.Any(end => Points.Same(end, point)))
                return point;
        }
        return Vector3.Zero;
    }

    public bool checkPointIsMy(Vector3 p) => Sides.Any(side => Points.Same(ToWorld(side), p));

    /// <summary>The route of the active look from the point, if one touches it.</summary>
    public List<Transform>? getPaths(Vector3 start) =>
        ActiveRoad() is { } road ? (isTunnel ? road.getPathTunnel(start) : road.getPath(start)) : null;

    /// <summary>The way out of a tunnel mouth: the route from its inner point.</summary>
    public List<Transform>? TunnelJumpPath() => ActiveRoad()?.getPath(ToWorld(rignt));

    /// <summary>A point of the rail's own frame in the world.</summary>
    public Vector3 ToWorld(Vector3 local)
    {
        var frame = Transform.Parent ?? Transform;
        return frame.Position + frame.Rotation * local;
    }

    private RoadBase? ActiveRoad() => GetComponentsInChildren<RoadBase>().FirstOrDefault(road => road.IsRunning);
}
