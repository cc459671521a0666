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

    /// <summary>
    /// A level cannot be lost, so the last asks more of the hand instead: more to scrub, with a smaller tool, through
    /// grime that takes more passes. Rubbing row by row, it takes many times as long as the first.
    /// </summary>
    [Fact]
    public void TheLastLevelTakesManyTimesTheRubbingOfTheFirst()
    {
        const int Times = 8;
        int first = FramesToClean(1);
        QuitForAFirstRun();
        int last = FramesToClean(8);
        Assert.True(last >= Times * first, $"level 1 took {first} frames, level 8 {last}");
    }

    private int FramesToClean(int level)
    {
        StartPlaying(Game, level);
        int start = Time.Frame;
        new ScrubPlayer(Pointer).Win();
        Assert.True(AwaitVerdict().Won);
        return Time.Frame - start;
    }

    [Fact]
    public void GoingBackLeavesTheLevelWithNoVerdict()
    {
        StartPlaying(Game, 2);
        new ScrubPlayer(Pointer).GoBack();
        StepUntil(() => !Seat.IsOpen, 5, "the game closes");
        Assert.Null(Seat.Verdict);
    }
}
