using Krin.Testing.Games;

namespace Krin.MiniGames.Gridescape.Tests.ScrubItClean;

/// <summary>
/// The test player cleans the first, a middle and the last level, and each recording replays to its result. A level
/// cannot be lost: going back leaves it with no verdict.
/// </summary>
public sealed class ScrubPlayTests : PlayTest
{
    private const string Game = "scrub-it-clean";

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(8, true)]
    public void ThePlayerGetsTheResultThatItsRecordingReplays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new ScrubPlayer(Pointer));

    [Fact]
    public void GoingBackLeavesTheLevelWithNoVerdict()
    {
        StartPlaying(Game, 2);
        new ScrubPlayer(Pointer).GoBack();
        StepUntil(() => !Seat.IsOpen, 5, "the game closes");
        Assert.Null(Seat.Verdict);
    }
}
