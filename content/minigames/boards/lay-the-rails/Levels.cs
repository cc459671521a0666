using static Krin.Content.LayTheRails.Side;
using static ZoveRerar.GuideMode;
using RailType = ZoveRerar.RailType;

namespace Krin.Content.LayTheRails;

/// <summary>
/// The levels, from one car on a straight line to three cars that must meet the train in order through switches,
/// detours and tunnels. A car runs as far as another does in the same time, so which comes first is a matter of the
/// length of track in front of it.
/// </summary>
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
        new(["..│.. ", "..1.. ", "── ──L", "..... ", "..... "])
        {
            Headings = "1v",
            Switches = [((2, 2), North, RailType.TripleRightTurn)],
            Exits = [((2, 2), East)],
            Guide = [ClickRail, CarRun],
            Marks = [(2, 2)],
        },
        // 6: a tunnel takes the car under the hill and out on the other side.
        new(["─1 .. ", "..#.. ", "..#.. ", "..... ", " ....L"])
        {
            Tunnels = [((2, 0), West), ((0, 4), East)],
            Strokes =
            [
                [(1, 4), (2, 4), (3, 4), (4, 4)],
            ],
            Guide = [DrawRoad, CarRun],
        },
        // 7: a second car joins from below, well behind the first.
        new(["..... ", "─1...L", "..... ", "..... ", "..... ", "..2.. "])
        {
            Headings = "2^",
            Strokes =
            [
                [(2, 1), (3, 1), (4, 1)],
                [(2, 4), (2, 3), (2, 2), (2, 1)],
            ],
            Exits = [((2, 1), East)],
        },
        // 8: the short way brings car 2 first; it must go round.
        new(["..... ", "...2. ", "..... ", "1....L", "..... "])
        {
            Headings = "2v",
            Strokes =
            [
                [(1, 3), (2, 3), (3, 3), (4, 3)],
                [(3, 2), (2, 2), (1, 2), (1, 3)],
            ],
            Exits = [((1, 3), East)],
            Wrong =
            [
                [(1, 3), (2, 3), (3, 3), (4, 3)],
                [(3, 2), (3, 3)],
            ],
            WrongExits = [((3, 3), East)],
        },
        // 9: round the boulders.
        new(["..#..L", "..#.. ", "..... ", "─1.#. ", "..... "])
        {
            Strokes =
            [
                [(2, 3), (2, 2), (3, 2), (4, 2), (4, 1), (4, 0)],
            ],
            Spare = 2,
        },
        // 10: two cars in a line, down to the train.
        new(["21... ", "..#.. ", "..#.. ", ".....L", "#...# "])
        {
            Strokes =
            [
                [(2, 0), (3, 0), (3, 1), (3, 2), (3, 3), (4, 3)],
            ],
            Spare = 1,
        },
        // 11: two cars through the tunnel.
        new(["21 .. ", "..... ", "..#.. ", "..#.. ", " ....L"])
        {
            Tunnels = [((2, 0), West), ((0, 4), East)],
            Strokes =
            [
                [(1, 4), (2, 4), (3, 4), (4, 4)],
            ],
        },
        // 12: join the second line, then flip the switch toward the train.
        new(["..2.. ", "..... ", "..... ", "..... ", "─1...L", "..... "])
        {
            Headings = "2v",
            Strokes =
            [
                [(2, 4), (3, 4), (4, 4)],
                [(2, 1), (2, 2), (2, 3), (2, 4)],
            ],
            Exits = [((2, 4), East)],
            Guide = [DrawRoad, ClickRail, CarRun],
            Marks = [(2, 4)],
        },
        // 13: two in a line, and a third that comes round from below.
        new(["..... ", "..... ", "21...L", "..... ", "3.... "])
        {
            Strokes =
            [
                [(2, 2), (3, 2), (4, 2)],
                [(1, 4), (2, 4), (3, 4), (3, 3), (3, 2)],
            ],
            Exits = [((3, 2), East)],
        },
        // 14: the short way up brings car 2 first; go round by the left.
        new(["..#.. ", "1....L", "..... ", "...2. ", "....# "])
        {
            Headings = "2^",
            Strokes =
            [
                [(1, 1), (2, 1), (3, 1), (4, 1)],
                [(3, 2), (2, 2), (1, 2), (1, 1)],
            ],
            Exits = [((1, 1), East)],
        },
        // 15: the car in the tunnel has the longer way.
        new(["─2 .. ", "..... ", "..... ", " ....L", "..... ", "...1. "])
        {
            Headings = "2>1^",
            Tunnels = [((2, 0), West), ((0, 3), East)],
            Strokes =
            [
                [(1, 3), (2, 3), (3, 3), (4, 3)],
                [(3, 4), (3, 3)],
            ],
            Exits = [((3, 3), East)],
        },
        // 16: clear the rail that leads nowhere, then lay a way round the boulders. The rail ends at a boulder, so
        // that going on from its end is no way round.
        new(["─1ee# ", "...#. ", "...#. ", ".....L", "..... "])
        {
            Strokes =
            [
                [(2, 0), (2, 1), (2, 2), (2, 3), (3, 3), (4, 3)],
            ],
            Spare = 1,
        },
        // 17: a long way round.
        new([".....L", ".###. ", ".#... ", ".#.#. ", "─1.#. "])
        {
            Strokes =
            [
                [(2, 4), (2, 3), (2, 2), (3, 2), (4, 2), (4, 1), (4, 0)],
            ],
        },
        // 18: three cars in a line.
        new(["..... ", "..... ", "321..L", "..#.. ", "..... "])
        {
            Strokes =
            [
                [(3, 2), (4, 2)],
            ],
        },
        // 19: up and over.
        new(["..... ", ".#.#. ", ".#.#. ", "─1.#.L", "...#. "])
        {
            Strokes =
            [
                [(2, 3), (2, 2), (2, 1), (2, 0), (3, 0), (4, 0), (4, 1), (4, 2), (4, 3)],
            ],
            Spare = 1,
        },
        // 20: two cars under the hill and round a boulder.
        new(["21 .. ", "..... ", "..#.. ", "..... ", " .#..L"])
        {
            Tunnels = [((2, 0), West), ((0, 4), East)],
            Strokes =
            [
                [(1, 4), (1, 3), (2, 3), (3, 3), (3, 4), (4, 4)],
            ],
            Spare = 1,
        },
        // 21: three cars: two in a line and one that must come last.
        new(["..... ", "21...L", "..... ", "..... ", "..... ", "3.... "])
        {
            Strokes =
            [
                [(2, 1), (3, 1), (4, 1)],
                [(1, 5), (2, 5), (3, 5), (3, 4), (3, 3), (3, 2), (3, 1)],
            ],
            Exits = [((3, 1), East)],
            Guide = [ShowText],
        },
        // 22: the short way brings car 3 first; it must go round behind the others.
        new(["..#.. ", "21...L", "..... ", "....3 ", "..... "])
        {
            Headings = "3^",
            Strokes =
            [
                [(2, 1), (3, 1), (4, 1)],
                [(4, 2), (3, 2), (2, 2), (2, 1)],
            ],
            Exits = [((2, 1), East)],
            Wrong =
            [
                [(2, 1), (3, 1), (4, 1)],
                [(4, 2), (4, 1)],
            ],
            WrongExits = [((4, 1), East)],
        },
        // 23: three cars, a tunnel and a switch to flip.
        new(["─3 .. ", "..... ", "..... ", " 21..L", "..... "])
        {
            Tunnels = [((2, 0), West), ((0, 1), East)],
            Strokes =
            [
                [(3, 3), (4, 3)],
                [(1, 1), (2, 1), (3, 1), (3, 2), (3, 3)],
            ],
            Exits = [((3, 3), East)],
        },
        // 24: three cars from three sides.
        new(["...3. ", "..... ", "..... ", "2....L", "..... ", "....1 "])
        {
            Headings = "3v1^",
            Strokes =
            [
                [(1, 3), (2, 3), (3, 3), (4, 3)],
                [(4, 4), (4, 3)],
                [(3, 1), (2, 1), (1, 1), (1, 2), (1, 3)],
            ],
            Exits = [((4, 3), East), ((1, 3), East)],
        },
    ];
}
