using Krin.Testing.Games;
using ZuzAzodov;

namespace Krin.MiniGames.PathDraw.Tests.FillTheGrid;

/// <summary>How the stroke grows, goes back and wins, through the pointer alone.</summary>
public sealed class GridRulesTests : GridTest
{
    [Fact]
    public void AStrokeBeginsOnlyOnTheStartCellAndThenHidesTheHand()
    {
        OpenSettled(1);
        var way = Solution;
        var hand = Manager.animHandle!.Hand!.Owner;
        Step(10);
        Assert.True(hand.IsActive);

        Pass(way[1], way[2]);
        Assert.Empty(Manager.DrawList);
        Pass(way[0]);
        Assert.Equal([way[0]], Stroke);
        Assert.True(Manager.isDraw);
        Assert.False(hand.IsActive);
    }

    [Fact]
    public void OnlyANeighbourOfTheLastCellJoinsTheStroke()
    {
        OpenSettled(4);
        var puzzle = GridPlayer.ReadPuzzle();
        Pass(puzzle.Start);
        var far = Enumerable
            .Range(0, puzzle.CellCount)
            .Where(cell =>
                puzzle.IsInPlay(cell) && cell != puzzle.Start && !puzzle.Neighbours(puzzle.Start).Contains(cell)
            );
        foreach (int cell in far)
        {
            Pass(cell);
            Assert.Equal([puzzle.Start], Stroke);
        }
        int next = puzzle.Neighbours(puzzle.Start).First(puzzle.IsInPlay);
        Pass(next);
        Assert.Equal([puzzle.Start, next], Stroke);
        Assert.True(GridPlayer.CellAt(puzzle.Start).isPass);
        Assert.False(GridPlayer.CellAt(next).isPass);
    }

    [Fact]
    public void ReturningToACellOfTheStrokeCutsItBackThere()
    {
        OpenSettled(5);
        var way = Solution;
        Pass(way.Take(6));
        Pass(way[2]);
        Assert.Equal(way.Take(3), Stroke);
        Assert.All(way.Skip(3).Take(3), cell => Assert.Equal(Color.Clear, GridPlayer.CellAt(cell).image!.Color));
        // The cell that became last by going back keeps its mark, so entering it again changes nothing.
        Player.MoveOff();
        Pass(way[2]);
        Assert.Equal(way.Take(3), Stroke);
        Assert.True(GridPlayer.CellAt(way[2]).isPass);
        Pass(way[3], way[4]);
        Assert.Equal(way.Take(5), Stroke);

        Pass(way[0]);
        Assert.Equal([way[0]], Stroke);
    }

    [Fact]
    public void TheEndCellWinsOnlyAsTheCellThatCompletesTheCover()
    {
        OpenSettled(3);
        var puzzle = GridPlayer.ReadPuzzle();
        var early = EarlyWayToTheEnd(puzzle);
        var howTo = Scenes.FindAll<Label>().Single(label => label.Owner.Transform.Parent?.Owner.Name == "Hint");
        string shown = howTo.Text;
        Pass(early);
        Assert.Equal(early, Stroke);
        Assert.False(Manager.isGameOver);
        Assert.Equal(DrawManager.SquaresLeftText, howTo.Text);

        Pass(early[^2], early[^1]);
        Assert.Equal(early, Stroke);
        Pass(early[^2]);
        Assert.Equal(early.SkipLast(1), Stroke);
        Assert.False(Manager.isGameOver);
        Assert.Equal(shown, howTo.Text);

        Pass(early[0]);
        Pass(Solution.Skip(1));
        Assert.True(Manager.isGameOver);
        Assert.False(Manager.isDraw);
    }

    /// <summary>
    /// A stroke that walls itself into a corner away from the lamb can only go back, and the line on how to play says
    /// so until it does.
    /// </summary>
    [Fact]
    public void AStrokeWithNoBareSquareBesideItsEndIsToldToGoBack()
    {
        OpenSettled(1);
        var puzzle = GridPlayer.ReadPuzzle();
        Assert.Equal((3, 3, 0, 2), (puzzle.Columns, puzzle.Rows, puzzle.Start, puzzle.End));
        var howTo = Scenes.FindAll<Label>().Single(label => label.Owner.Transform.Parent?.Owner.Name == "Hint");
        string shown = howTo.Text;
        int[] cornered = [0, 3, 4, 5, 8, 7, 6];

        Pass(cornered.SkipLast(1));
        Assert.Equal(shown, howTo.Text);
        Pass(cornered[^1]);
        Assert.Equal(cornered, Stroke);
        Assert.Equal(DrawManager.NoWayOnText, howTo.Text);

        Pass(cornered[^2]);
        Assert.Equal(cornered.SkipLast(1), Stroke);
        Assert.Equal(shown, howTo.Text);
    }

    /// <summary>Each cell keeps the place that the layout gave it in the full grid, its name's row and column.</summary>
    [Fact]
    public void TheHiveLeavesThePlayAndTheOtherCellsKeepTheirPlaces()
    {
        OpenSettled(2);
        Assert.NotNull(Manager.beehiveGrid);
        Assert.False(Manager.beehiveGrid!.IsActive);
        Assert.Same(Manager.InActiveGrids!.Transform, Manager.beehiveGrid.Transform.Parent);
        var puzzle = GridPlayer.ReadPuzzle();
        Assert.Equal(puzzle.InPlay, Manager.ActiveGrids!.ChildCount);
        var cells = GridPlayer.Cells;
        Assert.All(
            Enumerable.Range(0, puzzle.CellCount),
            index => Assert.Equal($"Cell {index / puzzle.Columns + 1}-{index % puzzle.Columns + 1}", cells[index].Name)
        );

        Player.Draw(Solution);
        Assert.True(Manager.isGameOver);
    }

    /// <summary>
    /// Only a held finger draws: a mouse that merely passes over the farmer and on, or that moves on after letting go,
    /// adds nothing; pressing again on the cell after the stroke's end goes on from there.
    /// </summary>
    [Fact]
    public void OnlyAHeldPointerDrawsAndAPressOnTheNextCellGoesOn()
    {
        OpenSettled(5);
        var way = Solution;
        var pointer = new Pointer(this);
        foreach (int cell in way.Take(3))
            pointer.Move(GridPlayer.PixelOf(cell));
        Step(1);
        Assert.Empty(Stroke);

        pointer.Down(GridPlayer.PixelOf(way[0]));
        pointer.Move(GridPlayer.PixelOf(way[1]));
        pointer.Up(GridPlayer.PixelOf(way[1]));
        foreach (int cell in way.Skip(2).Take(3))
            pointer.Move(GridPlayer.PixelOf(cell));
        Step(1);
        Assert.Equal(way.Take(2), Stroke);

        pointer.Down(GridPlayer.PixelOf(way[2]));
        pointer.Move(GridPlayer.PixelOf(way[3]));
        pointer.Up(GridPlayer.PixelOf(way[3]));
        Assert.Equal(way.Take(4), Stroke);
    }

    /// <summary>
    /// A quick flick reaches its last cell and lifts within one frame: that cell still joins the stroke, in the middle
    /// of the way and on the lamb, where it wins.
    /// </summary>
    [Fact]
    public void ACellEnteredInTheFrameOfTheLiftJoinsTheStroke()
    {
        OpenSettled(5);
        var way = Solution;
        var pointer = new Pointer(this);
        pointer.Down(GridPlayer.PixelOf(way[0]));
        pointer.Move(GridPlayer.PixelOf(way[1]));
        pointer.Up(GridPlayer.PixelOf(way[2]));
        Assert.Equal(way.Take(3), Stroke);

        pointer.Down(GridPlayer.PixelOf(way[2]));
        foreach (int cell in way.Skip(3).SkipLast(1))
            pointer.Move(GridPlayer.PixelOf(cell));
        pointer.Up(GridPlayer.PixelOf(way[^1]));
        Assert.Equal(way, Stroke);
        Assert.True(Manager.isGameOver);
    }

    [Fact]
    public void AfterTheWinNoCellReacts()
    {
        OpenSettled(1);
        var way = Solution;
        Player.Draw(way);
        Assert.True(Manager.isGameOver);
        Pass(way[0], way[1], way[3]);
        Assert.Equal(way, Stroke);
    }

    /// <summary>
    /// Just inside each cell that joins the stroke, on the side it came from, nothing of the grid but a fill is drawn
    /// over the fill that reaches in from the cell before: the stroke reads as one band in all four directions.
    /// </summary>
    [Fact]
    public void TheStrokeLiesOverTheTurfWhicheverWayItGoes()
    {
        OpenSettled(1);
        var way = Solution;
        var directions = new HashSet<(int, int)>();
        Pass(way[0]);
        for (int step = 1; step < way.Count; step++)
        {
            Pass(way[step]);
            Step(1);
            var (from, to) = (GridPlayer.CellAt(way[step - 1]), GridPlayer.CellAt(way[step]));
            var (a, b) = (Middle(from.Cell), Middle(to.Cell));
            var along = Vector3.Normalize(b - a);
            directions.Add(((int)MathF.Round(along.X), (int)MathF.Round(along.Y)));
            var corners = to.Cell.WorldCorners;
            float inside = Vector3.Distance(corners[0], corners[3]) * 0.45f;
            var point = b - along * inside;
            var over = DrawnAt(point).Where(graphic => graphic.Depth > from.image!.Depth && !IsFill(graphic));
            Assert.Empty(over.Select(graphic => graphic.Owner.Name));
        }
        Assert.Equal(4, directions.Count);
    }

    private static Vector3 Middle(LayoutRect rect) => (rect.WorldCorners[0] + rect.WorldCorners[2]) / 2;

    private static bool IsFill(Graphic graphic) =>
        graphic.Transform.Parent?.Owner.GetComponent<DrawGrid>() is { } cell && cell.image == graphic;

    /// <summary>What the grid shows at a point of the world, leaving out the story's figures.</summary>
    private static IEnumerable<Graphic> DrawnAt(Vector3 point)
    {
        var handle = Manager.animHandle!;
        LayoutRect?[] figures = [handle.HumGrid, handle.DogGrid, handle.BeesGrid, handle.BeeHive, handle.Hand];
        return Manager
            .Owner.GetComponentsInChildren<Graphic>()
            .Where(graphic =>
                graphic.Owner.IsActive
                && graphic.Enabled
                && graphic.Depth >= 0
                && graphic.Color.A > 0
                && graphic.Tint.A > 0
                && graphic.LayoutRect.Rect.Contains(graphic.Transform.InverseTransformPoint(point).AsVector2())
                && !figures.Any(figure => figure != null && graphic.Transform.IsChildOf(figure))
            );
    }

    /// <summary>A way from the start that reaches the lamb while some cells are still bare.</summary>
    private static IReadOnlyList<int> EarlyWayToTheEnd(GridPuzzle puzzle)
    {
        var seen = new Dictionary<int, int> { [puzzle.Start] = -1 };
        var next = new Queue<int>([puzzle.Start]);
        while (next.TryDequeue(out int cell) && cell != puzzle.End)
            foreach (int neighbour in puzzle.Neighbours(cell).Where(puzzle.IsInPlay))
                if (seen.TryAdd(neighbour, cell))
                    next.Enqueue(neighbour);
        var way = new List<int>();
        for (int cell = puzzle.End; cell >= 0; cell = seen[cell])
            way.Insert(0, cell);
        return way;
    }
}
