/*
 * Holds the game's levels as plain data, which ToiletContent turns into the level table, the texts
 * and one board for each level. A LevelPlan lists its Rooms, each Room lists its Pieces, and a
 * piece's Kind is the string that Pieces.Make switches on, so a kind it doesn't know yields null
 * rather than a template. A level has no number of its own: ToiletContent takes its index plus one
 * for the table row, the text id and the bundle path. Inserting or moving an entry therefore
 * renumbers those after it.
 */
using ZeviVezeza;

namespace Krin.Content.FindTheWayToTheToilet;

/// <summary>What stands in a room, at so many units from its left side.</summary>
internal sealed record Piece(string Kind, float X, int Pair = 0, bool Red = true);

/// <summary>A room: half the board's width, or all of it when big; fixed rooms cannot be dragged.</summary>
internal sealed record Room(bool Big = false, bool Fixed = false, params Piece[] Pieces);

/// <summary>A board, its rooms row by row from the top, and where the walker starts.</summary>
internal sealed record LevelPlan(
    string Line,
    SlotType Slots,
    MapType Map,
    Room[] Rooms,
    int WalkerRoom,
    float WalkerX,
    int WalkerDir
);

/// <summary>The levels, easiest first.</summary>
internal static class ToiletLevels
{
    /// <summary>
    /// The two booleans are positional, Big and then Fixed, so swapping them would still compile.
    /// Called with no arguments, it gets an empty array from params, which makes a bare room and
    /// not a null list.
    /// </summary>
    private static Room R(params Piece[] pieces) => new(false, false, pieces);

    /// <summary>
    /// Fixes the room in its place and has no bearing on a "toilet-locked" piece: the fifth level
    /// keeps that toilet in a draggable room, the twelfth in a fixed one. The room stays half as
    /// wide as the board.
    /// </summary>
    private static Room Locked(params Piece[] pieces) => new(false, true, pieces);

    /// <summary>
    /// Takes up a whole row, so it counts as two half-width places, and x may run further than in a
    /// half room, as with the stake at 480.
    /// </summary>
    private static Room Wide(params Piece[] pieces) => new(true, false, pieces);

    /// <summary>
    /// Pieces.Make centres the piece on x: a hole is 50 wide, so at 160 it spans 135 to 185. The
    /// pair goes into a portal's name, and both portals of a level here share pair 1. Red matters
    /// to portals, snares and switches; the levels leave it at true, so a switch and its snare have
    /// the same colour.
    /// </summary>
    private static Piece P(string kind, float x, int pair = 0, bool red = true) => new(kind, x, pair, red);

    /// <summary>
    /// Rooms must fill the board: Small has 4 half-width places, Middle 6 and Big 8, with a wide
    /// room using two and starting a row. WalkerRoom is a zero-based index into Rooms, not a place,
    /// so each wide room before it shifts the two apart by one. A WalkerDir of -1 faces left: in
    /// the first level the walker starts in room 3 heading for the trap in room 2, and swapping
    /// rooms 3 and 1 puts it beside the toilet's room instead. A Line must hold no comma, or
    /// ToiletContent.Texts throws.
    /// </summary>
    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        new(
            "Press Start. Then drag the lower right room up to the toilet.",
            SlotType.Small,
            MapType.Tile,
            [R(P("toilet", 70)), R(), R(P("trap", 160)), R()],
            WalkerRoom: 3,
            WalkerX: 230,
            WalkerDir: -1
        ),
        new(
            "Swap the walker's room into the bottom corner.",
            SlotType.Small,
            MapType.Sand,
            [R(), R(P("stake", 160)), R(P("toilet", 70)), R()],
            WalkerRoom: 0,
            WalkerX: 90,
            WalkerDir: 1
        ),
        new(
            "Watch the trap below the hole: swap the rooms under it.",
            SlotType.Small,
            MapType.Wood,
            [R(), R(P("hole", 160)), R(P("toilet", 70)), R(P("trap", 200))],
            WalkerRoom: 0,
            WalkerX: 80,
            WalkerDir: 1
        ),
        new(
            "Swap the top rooms. Then climb the ladder up to the toilet.",
            SlotType.Small,
            MapType.Tile,
            [R(P("toilet", 240)), R(P("cogs", 160)), R(), R(P("ladder", 160))],
            WalkerRoom: 2,
            WalkerX: 80,
            WalkerDir: 1
        ),
        new(
            "The key opens the locked toilet: give the walker a way up.",
            SlotType.Middle,
            MapType.Sand,
            [
                R(P("toilet-locked", 70), P("lock", 250)),
                Locked(P("stake", 160)),
                R(P("trap", 160)),
                R(P("key", 200)),
                R(P("ladder", 160)),
                R(P("crate", 160)),
            ],
            WalkerRoom: 3,
            WalkerX: 280,
            WalkerDir: -1
        ),
        new(
            "The switch opens the snare. Keep the stakes away from the hole.",
            SlotType.Middle,
            MapType.Wood,
            [
                R(),
                R(P("switch", 120), P("hole", 240)),
                R(P("toilet", 70), P("snare", 200)),
                R(P("stake", 240)),
                R(P("crate", 160)),
                R(),
            ],
            WalkerRoom: 0,
            WalkerX: 60,
            WalkerDir: 1
        ),
        new(
            "Portals carry the walker to their twin.",
            SlotType.Middle,
            MapType.Tile,
            [
                R(),
                R(P("portal", 240, pair: 1)),
                Locked(P("cogs", 160)),
                R(P("toilet", 240)),
                R(P("portal", 80, pair: 1)),
                R(P("trap", 160)),
            ],
            WalkerRoom: 0,
            WalkerX: 60,
            WalkerDir: 1
        ),
        new(
            "A wide room moves a whole row.",
            SlotType.Big,
            MapType.Sand,
            [R(), R(P("hole", 160)), Wide(P("cogs", 320)), R(P("toilet", 70)), R(), Wide(P("stake", 480))],
            WalkerRoom: 0,
            WalkerX: 60,
            WalkerDir: 1
        ),
        new(
            "Slide down the stairs but keep the broken ledge out of the way.",
            SlotType.Middle,
            MapType.Wood,
            [R(P("slope", 250)), R(P("crate", 160)), R(P("edge", 200)), R(P("toilet", 240)), R(), R()],
            WalkerRoom: 0,
            WalkerX: 290,
            WalkerDir: -1
        ),
        new(
            "A chute drops the walker; the switch must come before the snare.",
            SlotType.Big,
            MapType.Tile,
            [
                R(),
                R(P("chute", 160)),
                Wide(P("stake", 200)),
                R(P("toilet", 70), P("snare", 200)),
                R(P("switch", 100)),
                Wide(P("cogs", 320)),
            ],
            WalkerRoom: 0,
            WalkerX: 60,
            WalkerDir: 1
        ),
        new(
            "The portal leads down: make room for the toilet below it.",
            SlotType.Middle,
            MapType.Sand,
            [
                R(P("portal", 60, pair: 1)),
                R(P("crate", 160)),
                Locked(P("trap", 160)),
                R(P("toilet", 70)),
                R(P("cogs", 160)),
                R(P("portal", 240, pair: 1)),
            ],
            WalkerRoom: 0,
            WalkerX: 200,
            WalkerDir: -1
        ),
        new(
            "Two moves: bring the key over the hole and clear the trap below.",
            SlotType.Big,
            MapType.Wood,
            [
                R(),
                R(P("hole", 200)),
                Locked(P("toilet-locked", 70), P("lock", 250)),
                R(P("trap", 200)),
                Wide(P("cogs", 320)),
                R(),
                R(P("key", 80), P("hole", 200)),
            ],
            WalkerRoom: 0,
            WalkerX: 60,
            WalkerDir: 1
        ),
    ];
}
