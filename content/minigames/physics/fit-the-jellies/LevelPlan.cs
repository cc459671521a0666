namespace Krin.Content.FitTheJellies;

/// <summary>A piece in the tray: the jelly it becomes and the angle that it starts at.</summary>
internal readonly record struct TrayPiece(JellyType Type, float Angle)
{
    public Shape Shape => Shapes.Of(Type);
}

/// <summary>
/// One level: a mould so many cells wide on a floor of blocks, the rows that the jellies may fill under the line, and
/// the tray's pieces in order, with a packing that keeps every jelly under the line.
/// </summary>
internal sealed record LevelPlan(int Number, int Width, int[] Floor, int Rows, TrayPiece[] Pieces, Spot[] Solution)
{
    /// <summary>The tallest mould that the screen holds under the drop line.</summary>
    public const int MostRows = 6;

    public static IReadOnlyList<LevelPlan> All { get; } = LevelMaker.MakeAll();
}

/// <summary>
/// Makes the levels: the first two by hand, for their hints, and the rest from a seed each, wider moulds, more and
/// larger pieces and less room as they go. Every level is solved as it is made; the solution leaves no hole, and the
/// line lies just above it.
/// </summary>
internal static class LevelMaker
{
    private const int FirstMadeLevel = 3;
    private const int Seed = 7919;
    private const int SmallShapes = 11;
    private const int RoomyUntil = 10;
    private const int FlatUntil = 8;

    private static readonly float[] StartAngles = [0, 90, 180, -90];

    public static IReadOnlyList<LevelPlan> MakeAll() =>
        [
            Solved(1, 4, [0, 0, 0, 0], spareRows: 0, new(JellyType.JellyType_06, 0), new(JellyType.JellyType_06, 0)),
            Solved(2, 3, [1, 0, 1], spareRows: 0, new(JellyType.JellyType_07, 0), new(JellyType.JellyType_03, 0)),
            .. Enumerable.Range(FirstMadeLevel, RarovAror.RarovArorEnter.LevelCount - FirstMadeLevel + 1).Select(Made),
        ];

    private static LevelPlan Made(int number)
    {
        var random = new Random(Seed * number);
        float progress = (number - FirstMadeLevel) / (float)(RarovAror.RarovArorEnter.LevelCount - FirstMadeLevel);
        for (int attempt = 0; ; attempt++)
        {
            int width = Math.Min(7, 4 + (int)(progress * 3.5f) + random.Next(2));
            int pieces = 3 + (int)(progress * 5) + random.Next(2);
            int[] floor =
                number < FlatUntil ? new int[width] : [.. Enumerable.Range(0, width).Select(_ => random.Next(3) / 2)];
            int pool = number < FirstMadeLevel + 9 ? SmallShapes : Shapes.All.Count;
            var tray = Enumerable
                .Range(0, pieces)
                .Select(_ => new TrayPiece(
                    Shapes.TypeOf(random.Next(pool)),
                    StartAngles[random.Next(StartAngles.Length)]
                ))
                .ToArray();
            if (TrySolve(number, width, floor, number < RoomyUntil ? 1 : 0, tray) is { } plan && plan.Rows >= 3)
                return plan;
            if (attempt > 500)
                throw new InvalidOperationException($"no level {number} could be made");
        }
    }

    private static LevelPlan Solved(int number, int width, int[] floor, int spareRows, params TrayPiece[] tray) =>
        TrySolve(number, width, floor, spareRows, tray)
        ?? throw new InvalidOperationException($"level {number} has no packing");

    private static LevelPlan? TrySolve(int number, int width, int[] floor, int spareRows, TrayPiece[] tray)
    {
        var packing = new MouldGrid(width, floor);
        var solution = new List<Spot>();
        foreach (var piece in tray)
        {
            if (packing.Best(piece.Shape) is not { } placement)
                return null;
            packing.Drop(piece.Shape, placement);
            solution.Add(placement);
        }
        int rows = packing.Height + spareRows;
        return rows > LevelPlan.MostRows ? null : new LevelPlan(number, width, floor, rows, tray, [.. solution]);
    }
}
