namespace Krin.Content.ChaseBoard;

/// <summary>The levels, of rising difficulty: the grandma joins at level 4, the box at level 6.</summary>
public static class ChaseLevels
{
    public static IReadOnlyList<BoardRecipe> Recipes { get; } =
    [
        new(3, 3, Exits: 2, Police: 2, MovesToWin: (1, 3)),
        new(4, 3, Exits: 3, Police: 2, MovesToWin: (2, 4)),
        new(4, 4, Exits: 3, Police: 3, MovesToWin: (3, 5)),
        new(4, 4, Exits: 3, Police: 3, MovesToWin: (2, 5), HasGrandma: true),
        new(4, 5, Exits: 4, Police: 3, MovesToWin: (3, 6), HasGrandma: true),
        new(4, 4, Exits: 3, Police: 3, MovesToWin: (3, 5), HasBox: true),
        new(4, 5, Exits: 4, Police: 3, MovesToWin: (3, 6), HasBox: true),
        new(4, 5, Exits: 4, Police: 3, MovesToWin: (3, 6), HasGrandma: true, HasBox: true),
        new(5, 5, Exits: 4, Police: 3, MovesToWin: (4, 7)),
        new(5, 5, Exits: 5, Police: 4, MovesToWin: (4, 7), HasGrandma: true, HasBox: true),
    ];

    /// <summary>A level of a game's own set; each level has its own seed, so that changing one leaves the others.</summary>
    public static BoardPlan Plan(int level, int firstSeed) =>
        BoardGenerator.Make(Recipes[level - 1], firstSeed + level);
}
