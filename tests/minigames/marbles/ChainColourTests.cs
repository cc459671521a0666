using Krin.Content.Marbles;
using Krin.Engine;

namespace Krin.MiniGames.Marbles.Tests;

/// <summary>What a level's chains hold when it opens.</summary>
public sealed class ChainColourTests
{
    public static TheoryData<int> LevelNumbers => [.. Enumerable.Range(1, Levels.All.Count)];

    // The screen says that three of a colour vanish, so a chain never comes in with three of one colour side by side
    // that stay: a player who sees them would think the rule broken.
    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void No_chain_comes_in_with_a_run_that_should_have_vanished(int number)
    {
        var board = new MarbleBoard(Levels.All[number - 1], new RandomStream(1));
        foreach (var chain in board.Chains)
        {
            var colours = chain.Balls.Select(ball => ball.Colour).ToList();
            int longest = colours
                .Select((colour, i) => colours.Skip(i).TakeWhile(next => next == colour).Count())
                .Max();
            Assert.True(
                longest < MarbleChain.MatchSize,
                $"level {number}: a chain comes in with {longest} of one colour in a row"
            );
        }
    }
}
