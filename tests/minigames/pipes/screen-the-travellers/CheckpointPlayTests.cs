using Krin.Testing.Games;

namespace Krin.MiniGames.Pipes.Tests.ScreenTheTravellers;

/// <summary>The test player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class CheckpointPlayTests : PlayTest
{
    private const string Game = "screen-the-travellers";

    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(8, true)]
    [InlineData(2, false)]
    public void ThePlayerGetsTheResultThatItsRecordingReplays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new CheckpointPlayer(Pointer));
}
