using static Krin.Content.Palette;

namespace Krin.Content.FillTheGrid;

/// <summary>
/// A level's template: the goal line, the grid's cells with their fills, and the story's figures, which the grid puts
/// on their cells once it stands.
/// </summary>
internal static class LevelBoard
{
    private const int Spacing = 8;
    private const int LargestCell = 112;
    private const float RoomWide = 640;
    private const float RoomHigh = 760;
    private static readonly Vector2 GridCentre = new(0, -80);

    public static Template Build(int level, LevelPlan plan, LevelLayout layout)
    {
        var puzzle = layout.Puzzle;
        int cell = CellSize(puzzle);
        var cells = Enumerable.Range(0, puzzle.CellCount).Select(index => Cell(index, layout)).ToList();
        var grid = Layout(puzzle, cell);
        var size = new Vector2(puzzle.Columns, puzzle.Rows) * (cell + Spacing) - new Vector2(Spacing);
        // The turf lies in a layer of its own under the cells: a fill that reaches over into the next cell must not
        // be covered by that cell's turf, whichever way the stroke goes.
        var turf = new Template("Turf")
            .With(new LayoutRect(), Layout(puzzle, cell))
            .Pin(Alignment.Centre, GridCentre, size)
            .WithChildren(Enumerable.Range(0, puzzle.CellCount).Select(index => Tile(index, layout)));
        var active = new Template("ActiveGrids")
            .With(new LayoutRect(), grid)
            .Pin(Alignment.Centre, GridCentre, size)
            .WithChildren(cells);
        var inactive = Ui.Group("InActiveGrids");

        var lamb = Story.Lamb(cell, BubbleSideOf(puzzle, puzzle.End, cell));
        var person = Story.Farmer(cell, BubbleSideOf(puzzle, puzzle.Start, cell));
        var bees = Story.Bees(cell, plan.Bees);
        var hive = Ui.Picture("BeeHive", Figures.Hive).Pin(Alignment.Centre, size: cell * 1.05f).Inactive();
        var hand = Story.GuideHand();

        var handle = new AnimHandle
        {
            HumGrid = Rect(person),
            DogGrid = Rect(lamb),
            BeesGrid = Rect(bees),
            BeeHive = Rect(hive),
            Hand = Rect(hand),
            HandPath = [.. layout.Way.Take(plan.Guide).Select(index => Rect(cells[index]))],
        };
        var manager = new DrawManager
        {
            animHandle = handle,
            ActiveGrids = Rect(active),
            InActiveGrids = Rect(inactive),
            group = grid,
            level = level,
        };
        handle.drawManager = manager;
        return Ui.Group(
                $"level_{level}",
                Goal(),
                Ui.Box("Plate", Leaf.Darker(0.15f).WithAlpha(0.55f))
                    .Pin(Alignment.Centre, GridCentre, size + new Vector2(28)),
                turf,
                active,
                inactive,
                hive,
                lamb,
                person,
                bees,
                hand
            )
            .With(manager, handle);
    }

    /// <summary>The largest whole cell with which the grid fits its room, so that neighbours lie a whole step apart.</summary>
    public static int CellSize(GridPuzzle puzzle) =>
        (int)
            Math.Min(
                LargestCell,
                Math.Min(
                    (RoomWide - (puzzle.Columns - 1) * Spacing) / puzzle.Columns,
                    (RoomHigh - (puzzle.Rows - 1) * Spacing) / puzzle.Rows
                )
            );

    private static Template Goal() =>
        Ui.Box("Goal", Ink.WithAlpha(0.55f))
            .Pin(Alignment.Top, (0, -236), (640, 64))
            .WithChildren(
                Ui.Title("Text", "", 30, Cream).Stretch(8).With(new TextLoader { textType = TextLoader.type.mubiao })
            );

    private static GridLayout Layout(GridPuzzle puzzle, int cell) =>
        new()
        {
            CellSize = new Vector2(cell),
            Spacing = new Vector2(Spacing),
            Columns = puzzle.Columns,
            ChildAlignment = Alignment.TopLeft,
        };

    private static DrawManager.GridType KindOf(int index, LevelLayout layout)
    {
        var puzzle = layout.Puzzle;
        return index == puzzle.Start ? DrawManager.GridType.start
            : index == puzzle.End ? DrawManager.GridType.end
            : index == puzzle.Hive ? DrawManager.GridType.beehive
            : layout.Earth.Contains(index) ? DrawManager.GridType.empty
            : DrawManager.GridType.normal;
    }

    /// <summary>The ground of a cell; the hive's cell leaves play, and its place shows the plate.</summary>
    private static Template Tile(int index, LevelLayout layout)
    {
        var kind = KindOf(index, layout);
        var tile = new Template($"Tile {index / layout.Puzzle.Columns + 1}-{index % layout.Puzzle.Columns + 1}").With(
            new LayoutRect()
        );
        if (kind == DrawManager.GridType.beehive)
            return tile;
        return tile.With(
            new Image
            {
                Sprite = kind == DrawManager.GridType.empty ? Figures.Earth : Figures.Turf,
                Mode = ImageMode.Sliced,
                RaycastTarget = false,
            }
        );
    }

    private static Template Cell(int index, LevelLayout layout)
    {
        var puzzle = layout.Puzzle;
        var kind = KindOf(index, layout);
        var fill = new Template("Fill").With(
            new LayoutRect(),
            new Image
            {
                Sprite = Figures.Band,
                Mode = ImageMode.Sliced,
                Color = Color.Clear,
                RaycastTarget = false,
            }
        );
        // Unseen: it only takes the pointer for the cell.
        var target = new Image { Color = Color.Clear };
        return new Template($"Cell {index / puzzle.Columns + 1}-{index % puzzle.Columns + 1}")
            .With(new LayoutRect(), target, new DrawGrid { GridType = (int)kind })
            .WithChildren(fill.Stretch());
    }

    /// <summary>
    /// A figure in the right half of the grid says its line to the left, and one in the top row below itself; where
    /// that would hang over the hive's square or the other figure, the first other place that leaves them clear and
    /// stays on the grid.
    /// </summary>
    private static BubbleSide BubbleSideOf(GridPuzzle puzzle, int speaker, int cellSize)
    {
        bool leftward = speaker % puzzle.Columns >= puzzle.Columns / 2f;
        bool below = speaker < puzzle.Columns;
        var usual = new BubbleSide(leftward, below);
        int[] kept = [.. new[] { puzzle.Start, puzzle.End, puzzle.Hive ?? speaker }.Where(cell => cell != speaker)];
        int row = speaker / puzzle.Columns;
        // Under the bottom row stands the line on how to play.
        bool[] heights = row > 0 && row < puzzle.Rows - 1 ? [below, !below] : [below];
        var hanging =
            from aside in new[] { false, true }
            from height in heights
            from side in new[] { leftward, !leftward }
            select new BubbleSide(side, height, aside);
        var places = hanging.Concat([
            new BubbleSide(leftward, below, Level: true),
            new BubbleSide(!leftward, below, Level: true),
        ]);
        return places.FirstOrDefault(
            place =>
                OnGrid(puzzle, speaker, cellSize, place)
                && !kept.Any(cell => Covers(puzzle, speaker, cellSize, place, cell)),
            usual
        );
    }

    private static bool OnGrid(GridPuzzle puzzle, int speaker, int cellSize, BubbleSide side)
    {
        var (low, high) = BubbleSpan(puzzle, speaker, cellSize, side);
        float pitch = cellSize + Spacing;
        return low.X >= -cellSize / 2f && high.X <= (puzzle.Columns - 1) * pitch + cellSize / 2f;
    }

    private static bool Covers(GridPuzzle puzzle, int speaker, int cellSize, BubbleSide side, int cell)
    {
        var (low, high) = BubbleSpan(puzzle, speaker, cellSize, side);
        var middle = Place(puzzle, cell, cellSize);
        float half = cellSize / 2f;
        return low.X < middle.X + half
            && middle.X - half < high.X
            && low.Y < middle.Y + half
            && middle.Y - half < high.Y;
    }

    /// <summary>The bubble's corners, in a frame with the top left square's middle at the origin and y up.</summary>
    private static (Vector2 Low, Vector2 High) BubbleSpan(GridPuzzle puzzle, int speaker, int cellSize, BubbleSide side)
    {
        var (middle, size) = Story.BubbleBox(cellSize, side);
        var centre = Place(puzzle, speaker, cellSize) + middle;
        return (centre - size / 2, centre + size / 2);
    }

    private static Vector2 Place(GridPuzzle puzzle, int cell, int cellSize) =>
        new Vector2(cell % puzzle.Columns, -(cell / puzzle.Columns)) * (cellSize + Spacing);

    private static LayoutRect Rect(Template template) => (LayoutRect)template.Transform;
}
