using Krin.Testing.Games;

namespace Krin.MiniGames.Boards.Tests.TapTheArrowsAway;

/// <summary>The test player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class TapPlayTests : PlayTest
{
    private const string Game = "tap-the-arrows-away";

    [Theory]
    [InlineData(1, true)]
    [InlineData(15, true)]
    [InlineData(18, true)]
    [InlineData(30, true)]
    [InlineData(2, false)]
    public void ThePlayerGetsTheResultThatItsRecordingReplays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new TapPlayer(Pointer, () => IsDecided));
}
