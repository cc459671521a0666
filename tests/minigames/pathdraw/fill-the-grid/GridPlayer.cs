using Krin.Testing.Games;
using ZuzAzodov;

namespace Krin.MiniGames.PathDraw.Tests.FillTheGrid;

/// <summary>
/// Reads the grid from the scene, has the solver find the way and draws it with one drag from cell to cell.
/// </summary>
public sealed class GridPlayer(Pointer pointer) : IGamePlayer
{
    /// <summary>The figures stand on their cells a few frames after the level does.</summary>
    private const int SettleFrames = 5;

    // A row of the screen between the level's number and the goal line.
    private const int OffGridRow = 200;

    public static DrawManager Manager => Scenes.Find<DrawManager>()!;

    /// <summary>Every cell of the level, the hive's too, by its number in layout order.</summary>
    public static IReadOnlyList<DrawGrid> Cells => Read().Cells;

    public static GridPuzzle ReadPuzzle() => Read().Puzzle;

    public static DrawGrid CellAt(int index) => Read().Cells[index];

    public void Settle() => pointer.Wait(SettleFrames);

    public void Win()
    {
        Settle();
        Draw(GridSolver.Solve(ReadPuzzle())!);
    }

    /// <summary>The game has no loss of its own: only the host's Fail loses.</summary>
    public void Lose() => throw new InvalidOperationException("A grid cannot be lost by playing.");

    /// <summary>Whether the finger is on the screen.</summary>
    public bool IsDown { get; private set; }

    /// <summary>Presses on the first cell, passes over the others in order and lets go on the last.</summary>
    public void Draw(IReadOnlyList<int> cells)
    {
        if (!IsDown)
            Press(cells[0]);
        foreach (int cell in cells.Skip(1))
            pointer.Move(PixelOf(cell));
        pointer.Up(PixelOf(cells[^1]));
        IsDown = false;
    }

    public void Press(int cell)
    {
        pointer.Down(PixelOf(cell));
        IsDown = true;
    }

    public void MoveTo(int cell) => pointer.Move(PixelOf(cell));

    /// <summary>Takes the pointer off the grid, to the meadow above it.</summary>
    public void MoveOff() => pointer.Move(new Vector2(Screen.Width / 2f, OffGridRow));

    public static Vector2 PixelOf(int cell) => Pointer.PixelOf(CellAt(cell).Cell);

    /// <summary>
    /// Numbers the cells by where they stand in the world, since the hive's cell has left the layout's container by
    /// the time the player looks.
    /// </summary>
    private static (GridPuzzle Puzzle, DrawGrid[] Cells) Read()
    {
        var cells = Manager.Owner.GetComponentsInChildren<DrawGrid>(includeInactive: true);
        var places = cells.Select(cell => cell.Transform.Position.AsVector2()).ToArray();
        float step = places.SelectMany(a => places.Select(b => Vector2.Distance(a, b))).Where(d => d > 1e-3f).Min();
        var (left, top) = (places.Min(place => place.X), places.Max(place => place.Y));
        int Column(int i) => (int)MathF.Round((places[i].X - left) / step);
        int Row(int i) => (int)MathF.Round((top - places[i].Y) / step);
        int columns = Enumerable.Range(0, cells.Length).Max(Column) + 1;
        int rows = Enumerable.Range(0, cells.Length).Max(Row) + 1;
        var ordered = new DrawGrid[columns * rows];
        for (int i = 0; i < cells.Length; i++)
            ordered[Row(i) * columns + Column(i)] = cells[i];
        int Of(DrawManager.GridType kind) => Array.FindIndex(ordered, cell => cell.Kind == kind);
        int hive = Of(DrawManager.GridType.beehive);
        var puzzle = new GridPuzzle(
            columns,
            rows,
            Of(DrawManager.GridType.start),
            Of(DrawManager.GridType.end),
            hive < 0 ? null : hive
        );
        return (puzzle, ordered);
    }
}
