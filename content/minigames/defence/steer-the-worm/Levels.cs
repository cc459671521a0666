/*
 * Builds the worm puzzle's level-order text and one template for each level. Level takes a board
 * from WormLevels and turns its fixed cells, boxes, food and worm into child templates placed at
 * their cell coordinates. For the tutorial levels it also runs the solver and stores the recorded
 * solution and a ghost piece on the level component.
 */
using static Krin.Content.Palette;

namespace Krin.Content.SteerTheWorm;

/// <summary>The level templates, built from the maps; the first levels carry a recording of their solution.</summary>
internal static class Levels
{
    public const int TutorialLevels = 3;
    private static readonly Color[] Rock = [Earth, Stone, Earth.Darker(0.1f), Slate.Lighter(0.2f)];

    /// <summary>The level order: a comment, the column names, then one row a level.</summary>
    public static TextAsset Order =>
        new(
            "level order of the worm puzzle\nlevel,key\n"
                + string.Join("\n", Enumerable.Range(1, WormLevels.Count).Select(n => $"{n},{n}"))
                + "\n"
        )
        {
            Name = "levelOrder",
        };

    public static Template Level(int number)
    {
        var board = WormLevels.Level(number)!;
        // Integer division gives five levels in a row the same rock: 1 to 5 take the first colour,
        // 6 to 10 the second, and 21 starts again at the first.
        var colour = Rock[(number - 1) / 5 % Rock.Length];
        var level = new RevaRodiRuvLevel { levelIndex = number, levelPrefix = "worm" };
        var pieces = new List<Template>();
        foreach (var (cell, kind) in board.Fixed)
            pieces.Add(Fixed(board, cell, kind, colour).At(cell.X, cell.Y, 0));
        pieces.AddRange(board.Start.Boxes.Select(cell => Pieces.Box().At(cell.X, cell.Y, 0)));
        pieces.AddRange(board.Start.Food.Select(cell => Pieces.Food().At(cell.X, cell.Y, 0)));
        pieces.Add(Worm(board.Start.Worm));
        if (number <= TutorialLevels && WormSolver.Solve(board) is { } solution)
        {
            level.copyDataSo = Recording.Of(board, solution);
            level.wormCopyPrefab = Pieces.Ghost();
        }
        return new Template($"Level {number}").With(level).WithChildren(pieces).Inactive();
    }

    /// <summary>
    /// A wall with no wall directly above it becomes Ground. A cell missing from the map counts as
    /// Exit here, which only has to be something other than Wall.
    /// </summary>
    private static Template Fixed(Board board, Cell cell, Fixed kind, Color colour) =>
        kind switch
        {
            VoRevaRodi.Fixed.Wall => board.Fixed.GetValueOrDefault(cell + Cell.Up, VoRevaRodi.Fixed.Exit)
            == VoRevaRodi.Fixed.Wall
                ? Pieces.Wall(colour, Seed(cell))
                : Pieces.Ground(colour, Seed(cell)),
            VoRevaRodi.Fixed.Exit => Pieces.Exit(),
            VoRevaRodi.Fixed.Spike => Pieces.Spikes(),
            _ => Pieces.Gear(),
        };

    private static int Seed(Cell cell) => cell.X * 31 + cell.Y * 7;

    private static Template Worm(IReadOnlyList<Cell> cells)
    {
        // The list fixes the parts once. The component and the child list must share the same
        // objects, and a lazy query would create new parts on its second pass.
        var parts = cells
            .Select(cell => Pieces.Part().Also(part => part.Owner.Transform.LocalPosition = new(cell.X, cell.Y, 0)))
            .ToList();
        return new Template("Worm")
            .With(new Worm { partList = parts, wormPartPrefab = Pieces.PartTemplate })
            .WithChildren(parts.Select(part => (Template)part.Owner));
    }

    private static T Also<T>(this T value, Action<T> then)
    {
        then(value);
        return value;
    }
}
