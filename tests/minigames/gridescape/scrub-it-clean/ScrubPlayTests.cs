using Krin.Testing.Games;

namespace Krin.MiniGames.Gridescape.Tests.ScrubItClean;

/// <summary>The test player cleans the first, a middle and the last level, and leaves one; each recording replays to its result.</summary>
public sealed class ScrubPlayTests : PlayTest
{
    private const string Game = "scrub-it-clean";

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(8, true)]
    [InlineData(2, false)]
    public void ThePlayerGetsTheResultThatItsRecordingReplays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new ScrubPlayer(Pointer));
}
