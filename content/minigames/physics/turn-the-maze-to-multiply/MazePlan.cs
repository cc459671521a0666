using AzMultiMaze;

namespace Krin.Content.TurnTheMazeToMultiply;

/// <summary>
/// A maze of floors stacked in a square box, each with one or two gaps, so that turning the maze one way and the
/// other pours the balls down floor by floor. A gap may hold a gate or a counter door; the box's own floor has the
/// exit. A floor with a gap at each wall is a fork: the way the maze leans as the balls cross it picks the gate.
/// </summary>
internal sealed record MazePlan(string Name, int InitBall, int RequiredBall, IReadOnlyList<Floor> Floors, Side Exit);

internal enum Side
{
    Left,
    Middle,
    Right,
}

/// <summary>A gap in a floor and what stands in it: a gate of a type and number, a counter door, or nothing.</summary>
internal sealed record Opening(Side Side, EnumDoorType? Gate = null, int Number = 2, int Unlock = 0);

internal sealed record Floor(IReadOnlyList<Opening> Openings);

internal static class MazePlans
{
    private const Side L = Side.Left;
    private const Side M = Side.Middle;
    private const Side R = Side.Right;

    /// <summary>
    /// Rising in floors, gates and balls; every kind of piece appears, and the forks make it a choice. The last fork
    /// sets a multiplier beside a divider, so that a maze rocked blindly falls short. Its door stands under the first
    /// gate, so that the lean which pours the balls from the door to the middle divider carries them on to the
    /// multiplier: a hand that lets each pile settle before it turns fills the bucket.
    /// </summary>
    public static IReadOnlyList<MazePlan> All { get; } =
    [
        new("Level01", 10, 12, [X(R, 3)], L),
        new("Level02", 10, 25, [X(R, 2), Gap(M), Fork(Times(L, 3), Less(R, 5))], L),
        new("Level03", 12, 30, [Door(R, 6), X(L, 4)], R),
        new("Level04", 15, 25, [X(R, 3), Minus(L, 5)], R),
        new("Level05", 20, 20, [X(R, 3), Divide(L, 2)], R),
        new("Level06", 10, 50, [X(R, 2), Gap(M), Fork(Times(L, 3), Per(R, 2)), X(R, 2)], L),
        new("Level07", 16, 35, [X(R, 4), Minus(L, 10), Door(R, 8)], L),
        new("Level08", 12, 70, [X(R, 3), Door(L, 10), X(R, 3)], L),
        new("Level09", 25, 50, [X(R, 2), Divide(L, 2), X(R, 3)], L),
        new("Level10", 20, 70, [Door(R, 5), Gap(M), Fork(Times(L, 3), Times(R, 2)), Minus(L, 8), X(R, 2)], L),
        new("Level11", 10, 55, [X(R, 2), Gap(M), Fork(Times(L, 3), Less(R, 5)), Minus(R, 10), X(L, 2)], R),
        new("Level12", 20, 65, [X(R, 3), Door(R, 10), Divide(M, 2), Fork(Times(L, 4), Per(R, 3))], R),
    ];

    /// <summary>
    /// The escaping maze's own levels: mazes that open the other way, with doors from the third level on, rising in
    /// floors, gates and balls as the multiplying maze's do. In the last one the lean that pours the balls through the
    /// middle divider also carries them on to the multiplier, so that a hand that waits for each pile to settle wins
    /// it, while one rocked blind still sends too many to the divider beside it.
    /// </summary>
    public static IReadOnlyList<MazePlan> Escape { get; } =
    [
        new("Escape01", 8, 12, [X(L, 3)], R),
        new("Escape02", 10, 30, [X(L, 2), Gap(M), Fork(Per(L, 2), Times(R, 3))], R),
        new("Escape03", 12, 20, [Door(L, 6), X(R, 3)], L),
        new("Escape04", 15, 25, [X(L, 3), Minus(R, 5)], L),
        new("Escape05", 20, 20, [X(L, 3), Divide(R, 2)], L),
        new("Escape06", 10, 45, [X(L, 2), Gap(M), Fork(Per(L, 2), Times(R, 3)), X(L, 2)], R),
        new("Escape07", 16, 35, [X(L, 4), Minus(R, 10), Door(L, 8)], R),
        new("Escape08", 12, 60, [X(L, 3), Door(R, 10), X(L, 3)], R),
        new("Escape09", 25, 50, [X(L, 2), Divide(R, 2), X(L, 3)], R),
        new("Escape10", 20, 70, [Door(L, 5), Gap(M), Fork(Times(L, 2), Times(R, 3)), Minus(R, 8), X(L, 2)], R),
        new("Escape11", 10, 55, [X(L, 2), Gap(M), Fork(Less(L, 5), Times(R, 3)), Minus(L, 10), X(R, 2)], L),
        new("Escape12", 20, 70, [X(L, 3), Door(L, 10), Divide(M, 2), Fork(Per(L, 3), Times(R, 4))], L),
    ];

    private static Opening Times(Side side, int n) => new(side, EnumDoorType.kMultiply, n);

    private static Opening Less(Side side, int n) => new(side, EnumDoorType.kReduce, n);

    private static Opening Per(Side side, int n) => new(side, EnumDoorType.kDivision, n);

    private static Floor X(Side side, int n) => new([Times(side, n)]);

    private static Floor Minus(Side side, int n) => new([Less(side, n)]);

    private static Floor Divide(Side side, int n) => new([Per(side, n)]);

    private static Floor Door(Side side, int balls) => new([new Opening(side, Unlock: balls)]);

    private static Floor Gap(Side side) => new([new Opening(side)]);

    private static Floor Fork(Opening left, Opening right) => new([left, right]);

    public static Floor Exit(Side side) => Gap(side);
}
