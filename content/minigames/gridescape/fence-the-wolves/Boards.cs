using static Krin.Content.Palette;

namespace Krin.Content.FenceTheWolves;

/// <summary>A level's template: the grid, the ground, the pieces, the wolves under "AI" and an end point under "Target" for each sheep.</summary>
internal static class Boards
{
    private const float MeadowMargin = 3;

    public static Template Level(string name, Board board, int seed)
    {
        var grid = new NavGrid
        {
            Columns = Board.Columns,
            Rows = board.Rows,
            CellSize = Layout.Cell,
            IsUpright = true,
            Diagonals = false,
            MaxDistance = Layout.BoardWidth,
        };
        var level = new Template(name).At(Layout.BoardCentre).With(grid);
        return level.WithChildren(
            Scenery(seed),
            new Template("Stones").WithChildren(
                board.Stones.Select((cell, index) => Pieces.Stone($"Stone {index + 1}", seed + index).At(At(cell)))
            ),
            new Template("Sheep").WithChildren(
                board.Sheep.Select((cell, index) => Pieces.Sheep($"Sheep {index + 1}").At(At(cell)))
            ),
            new Template("AI").WithChildren(
                board.Wolves.Select((cell, index) => Pieces.Wolf($"Wolf {index + 1}").At(At(cell)))
            ),
            new Template("Target").WithChildren(
                board.Sheep.Select((cell, index) => new Template($"End {index + 1}").At(At(cell)))
            )
        );
    }

    /// <summary>A cell's centre, relative to the board's.</summary>
    public static Vector3 At(int cell) =>
        new(
            (cell % Board.Columns - (Board.Columns - 1) / 2f) * Layout.Cell,
            (cell / Board.Columns - (LevelMaker.Rows - 1) / 2f) * Layout.Cell,
            0
        );

    /// <summary>The board's squares on a meadow with trees, all lying in the board's plane.</summary>
    private static Template Scenery(int seed)
    {
        var (width, height) = (Layout.BoardWidth, Layout.BoardHeight);
        var board = new Rect(-width / 2, -height / 2, width, height);
        var meadow = new Rect(board.Min - new Vector2(MeadowMargin), board.Size + new Vector2(2 * MeadowMargin));
        var around = Land.Scatter(Greenery, meadow, 1.1f, seed, Grow(board, 0.6f));
        return new Template("Scenery")
            .Turned(-90, 0, 0)
            .WithChildren(
                Land.Ground("Meadow", meadow, Leaf, 1.2f).At(0, -0.02f, 0),
                Land.Ground("Board", board, Grass, Layout.Cell),
                new Model()
                    .Box((width + 0.16f, 0.1f, 0.08f), Earth, (0, 0.02f, height / 2 + 0.04f), bevel: 0.02f)
                    .Box((width + 0.16f, 0.1f, 0.08f), Earth, (0, 0.02f, -height / 2 - 0.04f), bevel: 0.02f)
                    .Box((0.08f, 0.1f, height), Earth, (width / 2 + 0.04f, 0.02f, 0), bevel: 0.02f)
                    .Box((0.08f, 0.1f, height), Earth, (-width / 2 - 0.04f, 0.02f, 0), bevel: 0.02f)
                    .ToTemplate("Border"),
                around.ToTemplate("Trees")
            );
    }

    private static Model[] Greenery =>
        [Props.Tree(), Props.Tree(Lime.Darker(0.1f)), Props.Fir(), Props.Bush(), Props.Flower(White), Props.Tuft()];

    private static Rect Grow(Rect rect, float by) => new(rect.Min - new Vector2(by), rect.Size + new Vector2(2 * by));
}
