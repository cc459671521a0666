using VoRevaRodi;

namespace Krin.MiniGames.Defence.Tests.SteerTheWorm;

/// <summary>
/// A level that is about its box is not won without it: a worm that walks past the box has not met the level's idea.
/// </summary>
public sealed class LevelPieceTests
{
    [Theory]
    [InlineData(8)] // the box covers a spike pit too wide to lie across
    [InlineData(11)] // the box is the step to a wall too high to climb
    [InlineData(20)] // the box shortens a spike bed as wide as the grown worm is long
    public void A_level_about_its_box_is_not_won_without_it(int level)
    {
        var board = WormLevels.Level(level)!;
        Assert.NotNull(WormSolver.Solve(board));
        Assert.True(
            WormSolver.Solve(board with { Start = board.Start with { Boxes = [] } }) is null,
            $"level {level} is won with its box taken away"
        );
    }
}
