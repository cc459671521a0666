using Krin.Testing.Games;

namespace Krin.MiniGames.Defence.Tests.SteerTheWorm;

/// <summary>The test player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class WormPlayTests : PlayTest
{
    private const string Game = "steer-the-worm";

    [Theory]
    [InlineData(1, true)]
    [InlineData(10, true)]
    [InlineData(20, true)]
    [InlineData(7, false)]
    public void ThePlayerGetsTheResultThatItsRecordingReplays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new WormPlayer(Pointer));
}
