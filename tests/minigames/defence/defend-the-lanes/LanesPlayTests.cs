using Krin.Testing.Games;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

/// <summary>The test player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class LanesPlayTests : PlayTest
{
    private const string Game = "defend-the-lanes";

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(10, true)]
    [InlineData(4, false)]
    public void ThePlayerGetsTheResultThatItsRecordingReplays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new LanesPlayer(Pointer, () => IsDecided));
}
