namespace Krin.Content.HookAndDemolish;

/// <summary>
/// A building as blocks of 2x2x2 pieces on a grid: so many columns wide, storeys high and rows deep. Each column has
/// its own height. The weak block is where the building gives way when the hook tears at it.
/// </summary>
internal sealed record Blueprint(
    string Name,
    int[] Heights,
    int Depth,
    Color Wall,
    Color Trim,
    (int Column, int Storey) Weak
)
{
    public int Columns => Heights.Length;

    public IEnumerable<(int Column, int Storey, int Row)> Blocks =>
        from column in Enumerable.Range(0, Columns)
        from storey in Enumerable.Range(0, Heights[column])
        from row in Enumerable.Range(0, Depth)
        select (column, storey, row);

    public int PieceCount => Blocks.Count() * 8;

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
                ? new("Big corner block", [3, 3, 3, 2, 2], 2, Palette.Teal.Lighter(0.3f), Palette.Pine, (1, 1))
                : new("Corner block", [3, 3, 2, 2], 2, Palette.Teal.Lighter(0.3f), Palette.Pine, (1, 1)),
            7 => new("Step pyramid", [1, 2, 3, 2, 1], 2, Palette.Sand.Darker(0.1f), Palette.Earth, (2, 1)),
            8 => new("Winged hall", [2, 3, 4, 3, 2], 2, Palette.Snow, Palette.Gold, (2, 2)),
            9 => new("Skyscraper", [5, 6, 5], 2, Palette.Sky.Darker(0.2f), Palette.Slate, (1, 3)),
            // Walls one block thick: a castle's rubble is the largest pile of all, and each piece in it is simulated.
            _ => hard
                ? new("Great castle", [4, 3, 2, 3, 4], 1, Palette.Stone, Palette.Slate, (2, 1))
                : new("Castle", [4, 2, 3, 2, 4], 1, Palette.Stone, Palette.Slate, (2, 1)),
        };
    }
}
