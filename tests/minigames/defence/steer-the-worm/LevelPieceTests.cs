using System.Collections.Immutable;
using VoRevaRodi;

namespace Krin.MiniGames.Defence.Tests.SteerTheWorm;

/// <summary>
/// Every box and every piece of food on a board is part of the way: take any one of them away and the level can no
/// longer be won, so nothing on the board is clutter and a level about its box is not won by walking past it.
/// </summary>
public sealed class LevelPieceTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, WormLevels.Count)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_level_is_won_without_any_one_of_its_boxes_or_food(int level)
    {
        var board = WormLevels.Level(level)!;
        Assert.NotNull(WormSolver.Solve(board));
        var start = board.Start;
        var spare = start
            .Boxes.Where(box => Solvable(board, start with { Boxes = start.Boxes.Remove(box) }))
            .Select(box => $"the box at {box}")
            .Concat(
                start
                    .Food.Where(food => Solvable(board, start with { Food = start.Food.Remove(food) }))
                    .Select(food => $"the food at {food}")
            )
            .ToList();
        Assert.True(spare.Count == 0, $"level {level} is won without {string.Join(", ", spare)}");
    }

    private static bool Solvable(Board board, WormState start) =>
        WormSolver.Solve(board with { Start = start }) is not null;
}
