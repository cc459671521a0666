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
    private static Room R(params Piece[] pieces) => new(false, false, pieces);

    private static Room Locked(params Piece[] pieces) => new(false, true, pieces);

    private static Room Wide(params Piece[] pieces) => new(true, false, pieces);

    private static Piece P(string kind, float x, int pair = 0, bool red = true) => new(kind, x, pair, red);

    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        new(
            "Drag the lower right room up, so the walker can reach the toilet.",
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
            "Climb the ladder to reach the toilet upstairs.",
            SlotType.Small,
            MapType.Tile,
            [R(P("cogs", 160)), R(P("toilet", 240)), R(), R(P("ladder", 160))],
            WalkerRoom: 2,
            WalkerX: 80,
            WalkerDir: 1
        ),
        new(
            "The crate turns the walker back. Pick up the key to open the toilet.",
            SlotType.Middle,
            MapType.Sand,
            [
                Locked(P("toilet-locked", 70), P("lock", 160)),
                R(P("crate", 280)),
                R(P("key", 160)),
                R(P("hole", 160)),
                Locked(P("crate", 30)),
                R(P("trap", 160)),
            ],
            WalkerRoom: 1,
            WalkerX: 160,
            WalkerDir: 1
        ),
        new(
            "Step on the switch to open the snare.",
            SlotType.Middle,
            MapType.Wood,
            [R(P("switch", 160)), R(P("hole", 160)), R(), R(P("snare", 160)), R(P("toilet", 60)), R(P("stake", 160))],
            WalkerRoom: 0,
            WalkerX: 60,
            WalkerDir: 1
        ),
        new(
            "Portals carry the walker to their twin.",
            SlotType.Middle,
            MapType.Tile,
            [
                R(P("portal", 240, pair: 1)),
                R(P("cogs", 160)),
                Locked(P("trap", 160)),
                R(P("toilet", 240)),
                R(),
                R(P("portal", 80, pair: 1)),
            ],
            WalkerRoom: 0,
            WalkerX: 60,
            WalkerDir: 1
        ),
        new(
            "A wide room moves a whole row.",
            SlotType.Big,
            MapType.Sand,
            [
                R(),
                R(P("hole", 160)),
                Wide(P("cogs", 320)),
                R(P("toilet", 70)),
                R(P("stake", 160)),
                Wide(P("trap", 320)),
            ],
            WalkerRoom: 0,
            WalkerX: 60,
            WalkerDir: 1
        ),
    ];
}
