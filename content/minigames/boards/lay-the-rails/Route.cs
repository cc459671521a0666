using ZoveRerar;

namespace Krin.Content.LayTheRails;

/// <summary>The sides that pieces join at, and the rail that the solution lays on each of its cells.</summary>
internal static class Route
{
    /// <summary>A fixed rail of the map: its kind and yaw.</summary>
    public static (RailType Type, float Yaw)? FixedRail(char piece) =>
        piece switch
        {
            '─' => (RailType.Straight, 0),
            '│' => (RailType.Straight, 90),
            '┌' => (RailType.Corner, 0),
            '┐' => (RailType.Corner, 90),
            '┘' => (RailType.Corner, 180),
            '└' => (RailType.Corner, 270),
            _ => null,
        };

    /// <summary>The sides at which the piece on a cell is open, for what the level lays itself.</summary>
    public static Side[] OpenSides(RailPlan plan, Cell cell)
    {
        char piece = plan.At(cell);
        if (plan.Tunnels.FirstOrDefault(tunnel => tunnel.At == cell) is { At: var at } tunnel && at == cell)
            return [tunnel.Opens];
        if (plan.Switches.FirstOrDefault(s => s.At == cell) is { } turn && turn.At == cell)
            return Sides(RailType.TripleRightTurn, LevelFiles.StemYaw(turn.Stem));
        return piece switch
        {
            'L' => [Side.West],
            >= '1' and <= '4' => plan.Heading(piece) is Side.East or Side.West
                ? [Side.East, Side.West]
                : [Side.North, Side.South],
            _ => FixedRail(piece) is { } rail ? Sides(rail.Type, rail.Yaw) : [],
        };
    }

    /// <summary>
    /// The route cells of the tutorial, in the order the guiding finger passes them: each laid cell with the rail that
    /// it should end up as.
    /// </summary>
    public static IEnumerable<PathData> Cells(RailPlan plan)
    {
        var laid = plan.LaidCells().ToHashSet();
        var walk = FingerWalk(plan).Where(laid.Contains).ToList();
        foreach (var cell in walk.Concat(laid.Except(walk)))
        {
            var sides = Joins(plan, cell);
            var (type, yaw) = Shape(sides);
            yield return new PathData
            {
                pos = new Vec3(plan.World(cell)),
                type = (int)type,
                angle = new Vec3(new Vector3(0, yaw, 0)),
            };
        }
    }

    /// <summary>
    /// The strokes one after another as one walk from cell to neighbouring cell: a stroke that meets the walk so far
    /// starts where it meets it, reached by going back over the cells already drawn, so that the finger's straight
    /// moves never cut across the board. A stroke that meets nothing drawn is joined as it is.
    /// </summary>
    public static List<Cell> FingerWalk(RailPlan plan)
    {
        var walk = new List<Cell>();
        foreach (var drawn in plan.Strokes)
        {
            var stroke = drawn;
            if (!walk.Contains(stroke[0]) && walk.Contains(stroke[^1]))
                stroke = [.. stroke.Reverse()];
            int meets = walk.LastIndexOf(stroke[0]);
            if (meets < 0)
            {
                walk.AddRange(stroke);
                continue;
            }
            for (int back = walk.Count - 2; back >= meets; back--)
                walk.Add(walk[back]);
            walk.AddRange(stroke.Skip(1));
        }
        return walk;
    }

    /// <summary>The sides at which a laid cell joins: its neighbours in the strokes, and what it meets at their ends.</summary>
    public static HashSet<Side> Joins(RailPlan plan, Cell cell)
    {
        var sides = new HashSet<Side>();
        foreach (var stroke in plan.Strokes)
        {
            int at = Array.IndexOf(stroke, cell);
            if (at < 0)
                continue;
            if (at > 0)
                sides.Add(cell.SideOf(stroke[at - 1]));
            if (at < stroke.Length - 1)
                sides.Add(cell.SideOf(stroke[at + 1]));
        }
        foreach (var side in Enum.GetValues<Side>())
        {
            var next = cell.Toward(side);
            if (OpenSides(plan, next).Contains(Opposite(side)))
                sides.Add(side);
        }
        return sides;
    }

    public static Side Opposite(Side side) => (Side)(((int)side + 180) % 360);

    private static (RailType Type, float Yaw) Shape(HashSet<Side> sides)
    {
        foreach (var type in new[] { RailType.Straight, RailType.Corner, RailType.TripleRightTurn })
            for (float yaw = 0; yaw < 360; yaw += 90)
            {
                if (Sides(type, yaw).ToHashSet().SetEquals(sides))
                    return (type, yaw);
            }
        return (RailType.Straight, 0);
    }

    /// <summary>The sides at which a rail of the kind is open when turned by the yaw.</summary>
    public static Side[] Sides(RailType type, float yaw) =>
        [.. RailBase.OpenEnds(type, isTunnel: false).Select(end => Turn(LocalSide(end), yaw))];

    private static Side LocalSide(Vector3 end) =>
        end.X > 0.25f ? Side.East
        : end.X < -0.25f ? Side.West
        : end.Z > 0 ? Side.North
        : Side.South;

    /// <summary>A yaw turns east toward south: a quarter turn adds 90 to the side's own yaw.</summary>
    private static Side Turn(Side side, float yaw) => (Side)(((int)side + (int)yaw) % 360);
}
