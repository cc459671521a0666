/*
 * Holds the game's levels as finished plans, built once when the type is first used. Each
 * generated entry runs in three steps: LevelMaker.Make parks the cars from a seed, Walked and
 * Bollarded add timed obstacles to the result, and a with expression sets limits, rewards and the
 * information line. Cells meant for pedestrians or bollards must reach Make as kept free, because
 * the later steps do not check them against the cars. A seed that gives no usable car park throws
 * while the list is being built, so no level can then be read.
 */
namespace Krin.Content.DragTheCarsOut;

/// <summary>The levels, from three cars in a small car park to fourteen among cones, bollards and pedestrians.</summary>
internal static class Levels
{
    /// <summary>
    /// World units, where a cell is 1.25 wide; shared by the walkers of all levels.
    /// </summary>
    private const float WalkerSpeed = 1.1f;

    /// <summary>
    /// Make takes columns, rows, cars, rounds, seed, kept-free cells, then cones: (5, 6, 6, 3, 13,
    /// [], (2, 2)) parks six cars on 5 by 6 cells around one cone. The rounds are a ceiling, and as
    /// few as two are accepted. Changing any of these arguments can give a different filling, so
    /// check the limits set beside it again.
    /// </summary>
    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        First,
        LevelMaker.Make(4, 6, 5, 2, 12, []) with
        {
            Moves = 8,
            Info = "A car in the way sends it back.",
        },
        LevelMaker.Make(5, 6, 6, 3, 13, [], (2, 2)) with
        {
            Moves = 9,
            Info = "Cones do not move.",
        },
        LevelMaker.Make(5, 6, 7, 3, 14, []) with
        {
            Seconds = 60,
            Info = "Empty the car park before the time runs out.",
        },
        Walked(LevelMaker.Make(5, 7, 7, 3, 15, Row(5, 3)), 5, 3, seconds: 0, moves: 1) with
        {
            Moves = 10,
            Info = "Mind the walker: hitting them costs a move.",
        },
        Bollarded(LevelMaker.Make(5, 7, 8, 3, 16, Row(5, 3)), (1, 3), (3, 3)) with
        {
            Seconds = 70,
            Info = "Posts let cars by only while they are down.",
        },
        LevelMaker.Make(5, 7, 8, 3, 17, []) with
        {
            Moves = 7,
            RewardCars = 3,
            RewardMoves = 2,
            Info = "Every three cars on the road earn two moves.",
        },
        Walked(LevelMaker.Make(6, 7, 9, 4, 18, Row(6, 3), (0, 5)), 6, 3, seconds: 5, moves: 0) with
        {
            Moves = 12,
            Seconds = 90,
        },
        Bollarded(LevelMaker.Make(6, 8, 10, 4, 19, Row(6, 4)), (1, 4), (4, 4)) with
        {
            Seconds = 80,
            RewardCars = 3,
            RewardSeconds = 10,
            Info = "Posts rise again after a rest: time your cars.",
        },
        Bollarded(
            Walked(LevelMaker.Make(6, 8, 11, 4, 20, [.. Row(6, 2), .. Row(6, 5)]), 6, 2, seconds: 0, moves: 1),
            (3, 5)
        ) with
        {
            Moves = 14,
        },
        Walked(Walked(LevelMaker.Make(6, 9, 12, 4, 21, [.. Row(6, 2), .. Row(6, 6)]), 6, 2, 0, 1), 6, 6, 0, 1) with
        {
            Moves = 15,
            Seconds = 120,
        },
        Bollarded(Walked(LevelMaker.Make(7, 9, 14, 5, 22, Row(7, 4), (6, 0), (0, 8)), 7, 4, 0, 1), (2, 4), (5, 4)) with
        {
            Moves = 17,
            Seconds = 150,
        },
    ];

    /// <summary>Two cars that face the way out, with one boxed in between them that can leave once either has gone.</summary>
    private static LevelPlan First =>
        new(4, 5, [new CarPlan(0, 1, Facing.Up), new CarPlan(1, 2, Facing.Right), new CarPlan(3, 1, Facing.Up)])
        {
            Moves = 5,
        };

    /// <summary>
    /// Row(5, 3) gives (0, 3) to (4, 3). Cars may not park there but may still drive across.
    /// </summary>
    private static IEnumerable<(int, int)> Row(int columns, int row) =>
        Enumerable.Range(0, columns).Select(c => (c, row));

    /// <summary>
    /// Appends to the bollards already in the plan and leaves the given plan unchanged.
    /// </summary>
    private static LevelPlan Bollarded(LevelPlan plan, params (int, int)[] cells) =>
        plan with
        {
            Bollards = [.. plan.Bollards, .. cells],
        };

    /// <summary>A pedestrian walking the length of a row kept free of cars.</summary>
    private static LevelPlan Walked(LevelPlan plan, int columns, int row, float seconds, int moves)
    {
        // The path ends 0.4 inside the car park's sides: for five columns and row 3, x runs from
        // 0.4 to 5.85 at z -4.375. Columns and row must match those given to Make, or the walker
        // crosses parked cars.
        float z = LevelPlan.CellCenter((0, row)).Z;
        var walker = new WalkerPlan((0.4f, z), (columns * Pieces.Cell - 0.4f, z), WalkerSpeed, seconds, moves);
        return plan with { Walkers = [.. plan.Walkers, walker] };
    }
}
