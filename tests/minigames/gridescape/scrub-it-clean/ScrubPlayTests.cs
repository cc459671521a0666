using Chores;
using Krin.Testing.Games;

namespace Krin.MiniGames.Gridescape.Tests.ScrubItClean;

/// <summary>
/// The test player cleans the first, a middle and the last level, and each recording replays to its result. A level
/// cannot be lost: going back leaves it with no verdict.
/// </summary>
public sealed class ScrubPlayTests : PlayTest
{
    private const string Game = "scrub-it-clean";
    private const int LastLevel = 8;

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

    /// <summary>
    /// Nor is the last level only longer: of every stage it asks the largest share to shine, so the last specks must be
    /// hunted with the smallest brush, through the grime that takes the most passes.
    /// </summary>
    [Fact]
    public void TheLastLevelAsksTheMostOfTheHandOnEveryMeasure()
    {
        var measures = Enumerable
            .Range(1, LastLevel)
            .Select(level =>
            {
                if (level > 1)
                    QuitForAFirstRun();
                StartPlaying(Game, level);
                var stages = GameManager.Instance!.Level!.steps.Select(step => step.GetComponent<Step>()!).ToList();
                var share = stages.Min(stage => stage.completeProgress);
                var brush = stages.Max(stage =>
                    (float)stage._dirtyRender!.radius / stage._dirtyRender.BlendTexture!.Width
                );
                var passes = stages.Min(stage => MathF.Ceiling(1 / stage._dirtyRender!.cleanEveryTime));
                return (level, share, brush, passes);
            })
            .ToList();
        var last = measures[^1];
        var easier = measures[..^1]
            .Where(earlier =>
                earlier.share >= last.share || earlier.brush <= last.brush || earlier.passes >= last.passes
            )
            .ToList();
        Assert.True(
            easier.Count == 0,
            $"the last level asks a share {last.share}, a brush {last.brush:F3} and {last.passes} passes; "
                + $"not more than: {string.Join("; ", easier)}"
        );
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
