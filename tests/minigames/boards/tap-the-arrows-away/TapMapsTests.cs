using Krin.Content.TapTheArrowsAway;
using VirOzurur;

namespace Krin.MiniGames.Boards.Tests.TapTheArrowsAway;

/// <summary>What the levels' maps promise a player beyond being winnable.</summary>
public sealed class TapMapsTests
{
    /// <summary>
    /// The how-to asks for every arrow off the board, and a number becomes an arrow: a win with a number still
    /// standing looks unfinished.
    /// </summary>
    [Fact]
    public void EveryLevelIsWonWithItsNumbersTurnedToArrowsAndGone()
    {
        var maps = Maps.Make();
        var unfinished = Enumerable
            .Range(1, Maps.Levels)
            .Where(level =>
            {
                var puzzle = maps[Maps.MapOf(level) - 1].Copy().Start();
                foreach (var tap in TapSolver.Solve(puzzle.Copy())!)
                    puzzle.Tap(tap);
                return puzzle.Pieces.Any(each => each.Piece.Kind == EProps.Number);
            })
            .ToList();
        Assert.Empty(unfinished);
    }
}
