namespace ZoveRerar;

/// <summary>
/// One look of a rail piece, with the routes that cars take over it: children "Path1" to "Path4", each a chain of
/// way points from one end of the piece to the other.
/// </summary>
public class RoadBase : Component
{
    public const int MostPaths = 4;
    public const string PathPrefix = "Path";
    public const string FixedMark = "Indestructible";

    /// <summary>The first route that starts at the point, or that ends there, turned to start there.</summary>
    public List<Transform>? getPath(Vector3 start) => FindPath(start, allowsReversed: true);

    /// <summary>The first route that starts at the point: a tunnel is driven one way.</summary>
    public List<Transform>? getPathTunnel(Vector3 start) => FindPath(start, allowsReversed: false);

    /// <summary>Shows the editable mark, or the fixed one.</summary>
    public void setIndestructibleVisable(bool canedit)
    {
        if (Transform.ChildCount > 0 && Transform.GetChild(0) is { ChildCount: > 1 } look)
            look.GetChild(1).Owner.SetActive(canedit);
        Transform.Find(FixedMark)?.Owner.SetActive(!canedit);
    }

    /// <summary>The routes in their order, those that exist.</summary>
    public IEnumerable<List<Transform>> Paths()
    {
        for (int number = 1; number <= MostPaths; number++)
        {
            if (Transform.Find($"{PathPrefix}{number}") is { ChildCount: > 0 } path)
                yield return [.. Enumerable.Range(0, path.ChildCount).Select(path.GetChild)];
        }
    }

    private List<Transform>? FindPath(Vector3 start, bool allowsReversed)
    {
        foreach (var path in Paths())
        {
            if (Points.Same(path[0].Position, start))
                return path;
            if (allowsReversed && Points.Same(path[^1].Position, start))
            {
                path.Reverse();
                return path;
            }
        }
        return null;
    }
}

/// <summary>The straight look of a rail tile.</summary>
public sealed class RailStraight : RoadBase;

/// <summary>The corner look of a rail tile.</summary>
public sealed class RailCorner : RoadBase;

/// <summary>The look of a three-way switch that sends cars from its stem to the one side.</summary>
public sealed class RailTripleRightTurn : RoadBase;

/// <summary>The look of a three-way switch that sends cars from its stem to the other side.</summary>
public sealed class RailTripleLeftTurn : RoadBase;
