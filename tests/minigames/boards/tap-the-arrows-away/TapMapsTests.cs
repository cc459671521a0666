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

    /// <summary>The hint says that gears eat arrows: on every level with gears a person sees one do so.</summary>
    [Fact]
    public void EveryLevelWithGearsFeedsAnArrowToOne()
    {
        var maps = Maps.Make();
        var idle = Enumerable
            .Range(1, Maps.Levels)
            .Where(level =>
            {
                var puzzle = maps[Maps.MapOf(level) - 1].Copy().Start();
                if (!puzzle.Pieces.Any(found => found.Piece.Kind == EProps.Gear))
                    return false;
                int eaten = 0;
                foreach (var tap in TapSolver.Solve(puzzle.Copy())!)
                {
                    if (puzzle[tap] is { Kind: EProps.Board } board)
                    {
                        var at = tap + board.Dir.Step();
                        while (puzzle.Inside(at) && puzzle[at] is null)
                            at += board.Dir.Step();
                        eaten += puzzle[at]?.Kind == EProps.Gear ? 1 : 0;
                    }
                    puzzle.Tap(tap);
                }
                return eaten == 0;
            })
            .ToList();
        Assert.Empty(idle);
    }
}
