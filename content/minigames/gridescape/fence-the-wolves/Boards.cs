using static Krin.Content.Palette;

namespace Krin.Content.FenceTheWolves;

/// <summary>A level's template: the grid, the ground, the pieces, the wolves under "AI" and an end point under "Target" for each sheep.</summary>
internal static class Boards
{
    private const float MeadowMargin = 3;
    private const float PathWidth = 0.22f * Layout.Fit;

    // Leaning the house towards the viewer shows its front as well as its roof.
    private const float HouseLean = 40;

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

    /// <summary>
    /// The board's squares inside a sandy path, on a meadow with a farmhouse, a pond and trees, all lying in the
    /// board's plane.
    /// </summary>
    private static Template Scenery(int seed)
    {
        var (width, height) = (Layout.BoardWidth, Layout.BoardHeight);
        var board = new Rect(-width / 2, -height / 2, width, height);
        var path = Grow(board, PathWidth);
        var meadow = new Rect(board.Min - new Vector2(MeadowMargin), board.Size + new Vector2(2 * MeadowMargin));
        var pond = new Rect(new Vector2(-1.3f, board.Y - 1.75f), new Vector2(2.6f, 1.1f));
        var farm = new Rect(new Vector2(2.0f, board.YMax + 0.9f), new Vector2(1.5f, 1.3f));
        // The leaning house reaches well above its plot, so nothing grows between it and the top of the meadow.
        var farmyard = new Rect(
            farm.Min - new Vector2(0.6f),
            new Vector2(farm.Width + 1.2f, meadow.YMax - farm.Y + 0.6f)
        );
        var around = Land.Scatter(Greenery, meadow, 1.1f, seed, Grow(path, 0.3f), Grow(pond, 0.6f), farmyard);
        return new Template("Scenery")
            .Turned(-90, 0, 0)
            .WithChildren(
                Land.Ground("Meadow", meadow, Leaf, 1.2f).At(0, -0.03f, 0),
                Land.Ground("Path", path, Sand, Layout.Cell).At(0, -0.02f, 0),
                Land.Ground("Board", board, Grass.Lighter(0.06f), Layout.Cell),
                Edging(path).ToTemplate("Border"),
                Pond(pond).ToTemplate("Pond"),
                Props
                    .House(Red)
                    .ToTemplate("Farmhouse")
                    .At(farm.Center.X, 0, farm.Center.Y)
                    .Turned(HouseLean, 0, 0)
                    .Scaled(0.7f),
                around.ToTemplate("Trees")
            );
    }

    /// <summary>An oval of water in a sandy bank, with reeds and a lily pad.</summary>
    private static Model Pond(Rect area)
    {
        var (size, centre) = (area.Size, area.Center);
        return new Model()
            .Add(
                new Model().Cylinder(0.5f, 0.04f, Sand.Darker(0.1f)),
                (centre.X, 0, centre.Y),
                scale: (size.X + 0.3f, 1, size.Y + 0.3f)
            )
            .Add(new Model().Cylinder(0.5f, 0.04f, Water), (centre.X, 0.02f, centre.Y), scale: (size.X, 1, size.Y))
            .Add(new Model().Cylinder(0.12f, 0.02f, Lime), (centre.X + size.X * 0.2f, 0.05f, centre.Y - 0.1f))
            .Add(Props.Flower(White), (centre.X + size.X * 0.2f, 0.03f, centre.Y - 0.1f), scale: 0.6f)
            .Add(Props.Tuft(), (area.X + 0.1f, 0, centre.Y + 0.2f))
            .Add(Props.Tuft(), (area.X + 0.25f, 0, centre.Y + 0.4f), (0, 60, 0))
            .Add(Props.Tuft(), (area.XMax - 0.15f, 0, centre.Y - 0.3f), (0, 30, 0));
    }

    /// <summary>A low kerb of earth round an area.</summary>
    private static Model Edging(Rect area)
    {
        var (width, height, centre) = (area.Width, area.Height, area.Center);
        return new Model()
            .Box((width + 0.16f, 0.1f, 0.08f), Earth, (centre.X, 0.02f, area.YMax + 0.04f), bevel: 0.02f)
            .Box((width + 0.16f, 0.1f, 0.08f), Earth, (centre.X, 0.02f, area.Y - 0.04f), bevel: 0.02f)
            .Box((0.08f, 0.1f, height), Earth, (area.XMax + 0.04f, 0.02f, centre.Y), bevel: 0.02f)
            .Box((0.08f, 0.1f, height), Earth, (area.X - 0.04f, 0.02f, centre.Y), bevel: 0.02f);
    }

    private static Model[] Greenery =>
        [
            Props.Tree(),
            Props.Tree(Lime.Darker(0.1f)),
            Props.Fir(),
            Props.Bush(),
            Props.Flower(White),
            Props.Flower(Pink),
            Props.Flower(Yellow),
            Props.Tuft(),
        ];

    private static Rect Grow(Rect rect, float by) => new(rect.Min - new Vector2(by), rect.Size + new Vector2(2 * by));
}
