using static ZoveRerar.GuideMode;

namespace Krin.Content.LayTheRails;

/// <summary>The levels, from one car and a straight line to several cars, switches and tunnels.</summary>
internal static class Levels
{
    public static IReadOnlyList<RailPlan> All { get; } =
    [
        // 1: one car, a straight line.
        new(["..... ", "..... ", "─1...L", "..... ", "..... "])
        {
            Strokes =
            [
                [(2, 2), (3, 2), (4, 2)],
            ],
            Guide = [ShowText, DrawRoad, CarRun],
        },
        // 2: round a corner.
        new(["─1... ", "..... ", "..... ", "..... ", ".....L"])
        {
            Strokes =
            [
                [(2, 0), (3, 0), (4, 0), (4, 1), (4, 2), (4, 3), (4, 4)],
            ],
            Guide = [DrawRoad, CarRun],
        },
        // 3: two cars in a line couple one behind the other.
        new(["..... ", "..... ", "21...L", "..... ", "..... "])
        {
            Strokes =
            [
                [(2, 2), (3, 2), (4, 2)],
            ],
            Guide = [DrawRoad, CarRun],
        },
        // 4: take away the rails that lead nowhere, then lay the right ones.
        new(["..... ", "..... ", "─1eee ", "..... ", ".....L"])
        {
            Strokes =
            [
                [(2, 2), (2, 3), (2, 4), (3, 4), (4, 4)],
            ],
            Guide = [ChangeModeRemove, RemoveRail, ChangeModeEdit, DrawRoad, CarRun],
            Marks = [(2, 2), (3, 2), (4, 2)],
        },
        // 5: flip the switch so that the car turns toward the train.
        new(["..─.. ", "..1.. ", "─────L", "..... ", "..... "])
        {
            Headings = "1v",
            Switches = [((2, 2), Side.North, ZoveRerar.RailType.TripleRightTurn)],
            Exits = [((2, 2), Side.East)],
            Guide = [ClickRail, CarRun],
            Marks = [(2, 2)],
        },
    ];
}
