namespace ZoveRerar;

/// <summary>
/// Shapes the rails that a drag has touched, in drag order: each becomes a straight, a corner or a switch, turned to
/// join what lies around it and its neighbours in the drag.
/// </summary>
public static class RailShaping
{
    private const float Facing = 0.01f;
    private const float QuarterTurn = 90;
    private const float FullTurn = 360;

    public static void formatTiles(IReadOnlyList<RailBase> tiles, Transform root)
    {
        var rails = root.Owner.GetComponentsInChildren<RailTile>().Select(tile => tile.GetRailBase());
        var tunnels = root
            .Owner.GetComponentsInChildren<TunnelTile>()
            .Select(tunnel => tunnel.Transform.Find(Names.RailBase)?.Owner.GetComponent<RailBase>());
        var others = rails.Concat(tunnels).OfType<RailBase>().ToList();
        for (int i = 0; i < tiles.Count; i++)
        {
            // A fixed rail or a tunnel mouth that the drag crosses keeps its shape; the rails on either side of it
            // are still shaped along the drag, joining it only where it opens toward them.
            if (EditableTile(tiles[i]) is not { } tile)
                continue;
            var joins = Joins(tiles[i], others);
            if (i < tiles.Count - 1)
                AddDragNeighbour(joins, tiles[i], tiles[i + 1]);
            if (i == tiles.Count - 1 && i > 0)
                AddDragNeighbour(joins, tiles[i], tiles[i - 1]);
            Fit(tile, joins, i == 0 ? null : tiles[i - 1], tiles[i]);
        }
    }

    /// <summary>Whether every point of a lies near a point of b, the two being as long.</summary>
    public static bool checkPointIsMatch(IReadOnlyList<Vector3> a, IReadOnlyList<Vector3> b) =>
        a.Count == b.Count && a.All(point => b.Any(other => Points.Same(point, other)));

    /// <summary>The tile of a rail that the player may shape; none for a fixed rail or a tunnel mouth.</summary>
    public static RailTile? EditableTile(RailBase rail) =>
        rail.Transform.Parent is { } parent
        && parent.Owner.Name.Contains(Names.RailTile)
        && parent.Owner.GetComponent<RailTile>() is { canEdit: true } tile
            ? tile
            : null;

    private static List<Vector3> Joins(RailBase entry, List<RailBase> others) =>
        [
            .. others
                .Where(other => other != entry && other.IsAlive)
                .Select(entry.getConnectPint)
                .Where(point => point != Vector3.Zero),
        ];

    private static void AddDragNeighbour(List<Vector3> joins, RailBase entry, RailBase neighbour)
    {
        var middle = Middle(entry, neighbour);
        if (
            !joins.Any(join => Points.Same(join, middle))
            && entry.checkPointIsMy(middle)
            && EditableTile(neighbour) is not null
        )
            joins.Add(middle);
    }

    private static Vector3 Middle(RailBase a, RailBase b)
    {
        var (p, q) = (Centre(a), Centre(b));
        return new Vector3((p.X + q.X) / 2, 0, (p.Z + q.Z) / 2);
    }

    private static Vector3 Centre(RailBase rail) => (rail.Transform.Parent ?? rail.Transform).Position;

    private static void Fit(RailTile tile, List<Vector3> joins, RailBase? previous, RailBase entry)
    {
        switch (joins.Count)
        {
            case 1:
                Turn(tile, RailType.Straight, ends => ends.Any(end => Points.Same(end, joins[0])));
                break;
            case 2:
                var type = FaceEachOther(joins[0], joins[1]) ? RailType.Straight : RailType.Corner;
                Turn(tile, type, ends => checkPointIsMatch(ends, joins));
                break;
            case 3:
                Turn(tile, RailType.TripleRightTurn, ends => checkPointIsMatch(ends, joins));
                break;
            case 4:
                var chosen = ChosenJoins(joins, previous, entry);
                Turn(tile, RailType.TripleLeftTurn, ends => chosen is not null && checkPointIsMatch(ends, chosen));
                break;
        }
    }

    private static bool FaceEachOther(Vector3 a, Vector3 b) =>
        MathF.Abs(a.X - b.X) < Facing || MathF.Abs(a.Z - b.Z) < Facing;

    /// <summary>Of four joins, the three a switch keeps: toward the drag's last tile first, where it can.</summary>
    private static List<Vector3>? ChosenJoins(List<Vector3> joins, RailBase? previous, RailBase entry)
    {
        if (previous is null)
            return joins[..3];
        var toward = Middle(entry, previous);
        if (!entry.checkPointIsMy(toward) || EditableTile(previous) is null)
            return null;
        return [toward, .. joins.Where(join => !Points.Same(join, toward)).Take(2)];
    }

    /// <summary>Gives the tile its kind and the first quarter turn at which its open ends fit, else a quarter turn.</summary>
    private static void Turn(RailTile tile, RailType type, Func<Vector3[], bool> fits)
    {
        tile.setType(type);
        for (float yaw = 0; yaw <= FullTurn; yaw += QuarterTurn)
        {
            tile.Transform.EulerAngles = new Vector3(0, yaw, 0);
            if (fits(tile.getPintByTypeWorld()))
                return;
        }
        tile.Transform.EulerAngles = new Vector3(0, QuarterTurn, 0);
    }
}
