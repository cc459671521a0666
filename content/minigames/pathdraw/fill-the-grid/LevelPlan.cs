namespace Krin.Content.FillTheGrid;

/// <summary>What a level asks for: its grid, whether a hive stands in it and how many bees come out, and how many cells of the way the guide hand shows.</summary>
internal sealed record LevelPlan(int Columns, int Rows, int Bees, int Guide, float Earth, int Seed)
{
    public bool HasHive => Bees > 0;
}

/// <summary>A generated level: the puzzle, a stroke that solves it, and the cells shown as bare earth.</summary>
internal sealed record LevelLayout(GridPuzzle Puzzle, IReadOnlyList<int> Way, IReadOnlySet<int> Earth);
