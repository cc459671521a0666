namespace Krin.Content.HookAndDemolish;

/// <summary>
/// A building as blocks of 2x2x2 pieces on a grid: so many columns wide, storeys high and rows deep. Each column has
/// its own height. The weak block is where the building gives way when the hook tears at it. A building set aside
/// stands that far to the right (or, below zero, to the left) of the hook's straight line, clear of it: the hook must
/// be steered onto it.
/// </summary>
internal sealed record Blueprint(
    string Name,
    int[] Heights,
    int Depth,
    Color Wall,
    Color Trim,
    (int Column, int Storey) Weak,
    float Aside = 0
)
{
    public int Columns => Heights.Length;

    public IEnumerable<(int Column, int Storey, int Row)> Blocks =>
        from column in Enumerable.Range(0, Columns)
        from storey in Enumerable.Range(0, Heights[column])
        from row in Enumerable.Range(0, Depth)
        select (column, storey, row);

    public int PieceCount => Blocks.Count() * 8;

    /// <summary>How far the side of a building set aside keeps from the hook's straight line.</summary>
    public const float Clearance = 0.9f;

    /// <summary>The width of the building from side to side.</summary>
    public float Width => Columns * 2 * Buildings.Piece;

    /// <summary>The same building, standing clear of the hook's straight line on the side given (+1 right, -1 left).</summary>
    public Blueprint SetAside(int side) => this with { Aside = side * (Width / 2 + Clearance) };

    /// <summary>The buildings of each builder, the first difficulty first.</summary>
    public static Blueprint Of(int builder, int difficulty)
    {
        var hard = difficulty >= 2;
        return builder switch
        {
            1 => new("Cottage", [1, 2, 1], 2, Palette.Cream, Palette.Red, (1, 1)),
            2 => new("House", [2, 2, 2, 2], 2, Palette.Sand, Palette.Blue, (1, 1)),
            3 => hard
                ? new("Tall tower", [4, 5, 4], 2, Palette.Steel, Palette.Navy, (1, 2))
                : new("Tower", [4, 4], 2, Palette.Steel, Palette.Navy, (0, 2)),
            4 => new("Twin towers", [4, 4, 2, 4, 4], 2, Palette.Pink.Lighter(0.2f), Palette.Purple, (2, 1)),
            5 => new("Warehouse", [2, 2, 2, 2, 2], 2, Palette.Wood, Palette.Bark, (2, 1)),
            6 => hard
                ? new Blueprint(
                    "Big corner block",
                    [3, 3, 3, 2, 2],
                    2,
                    Palette.Teal.Lighter(0.3f),
                    Palette.Pine,
                    (1, 1)
                ).SetAside(-1)
                : new("Corner block", [3, 3, 2, 2], 2, Palette.Teal.Lighter(0.3f), Palette.Pine, (1, 1)),
            // From here on the buildings stand aside: on the left, where the truck's camera has room, and the narrow
            // skyscraper on the right.
            7 => new Blueprint(
                "Step pyramid",
                [1, 2, 3, 2, 1],
                2,
                Palette.Sand.Darker(0.1f),
                Palette.Earth,
                (2, 1)
            ).SetAside(-1),
            8 => new Blueprint("Winged hall", [2, 3, 4, 3, 2], 2, Palette.Snow, Palette.Gold, (2, 2)).SetAside(-1),
            9 => new Blueprint("Skyscraper", [5, 6, 5], 2, Palette.Sky.Darker(0.2f), Palette.Slate, (1, 3)).SetAside(1),
            // Walls one block thick: a castle's rubble is the largest pile of all, and each piece in it is simulated.
            // The great castle, the last, gives way from the top of its second tower: of all the weak blocks it lies
            // the farthest off the hook's straight line, a turn as wide as the big corner block's and a climb with it.
            _ => hard
                ? new Blueprint("Great castle", [4, 3, 2, 3, 4], 1, Palette.Stone, Palette.Slate, (1, 2)).SetAside(-1)
                : new Blueprint("Castle", [4, 2, 3, 2, 4], 1, Palette.Stone, Palette.Slate, (2, 1)).SetAside(-1),
        };
    }
}
