using ChaseBoard;

namespace Krin.Content.ChaseBoard;

/// <summary>A chase level as the generator makes it: the rules' layout and where each point is drawn.</summary>
public sealed record BoardPlan(ChaseLayout Layout, Vector2[] Positions, int MovesToWin);

/// <summary>What one level asks of the generator.</summary>
/// <param name="MovesToWin">The fewest police moves that must be needed, and the most that may be.</param>
public sealed record BoardRecipe(
    int Columns,
    int Rows,
    int Exits,
    int Police,
    (int Least, int Most) MovesToWin,
    bool HasGrandma = false,
    bool HasBox = false
);
