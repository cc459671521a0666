/*
 * Breaks one thing at a time in the JSON of the first shipped level and serves the result to the
 * game as level 1. The entry asks for content through one callback and reports through another, so
 * the test needs no files. The outcome is read in two places: the Finish message carries the loss
 * and the log carries the reason.
 */
using Krin.Content.Marbles;

namespace Krin.MiniGames.Marbles.Tests;

/// <summary>
/// A level file that parses but holds no level to play is refused as an unreadable one is: the game says why and
/// loses, rather than standing for ever or building a chain without end.
/// </summary>
public sealed class DamagedLevelTests : EngineTest
{
    private static readonly string Sound = Levels.All[0].ToJson();

    private readonly List<object[]?> finishes = [];

    /// <summary>
    /// Parses a new copy for each case, so the damage never reaches the shared Levels.All.
    /// </summary>
    private static string With(Func<LevelData, LevelData> damage) => damage(LevelData.FromJson(Sound)).ToJson();

    /// <summary>
    /// Reasons are only the start of the logged text, so the upper limit on balls is left out. The
    /// speed 1e39 is put in as text because it is beyond a float's range, about 3.4e38. The
    /// shooter's 3e30 does fit a float, though its square does not, and must be refused in the same
    /// words.
    /// </summary>
    public static TheoryData<string, string> Damaged =>
        new()
        {
            { With(level => level with { Paths = [] }), "it has no track" },
            {
                With(level =>
                    level with
                    {
                        Paths =
                        [
                            [
                                [0, 0],
                            ],
                        ],
                    }
                ),
                "a track has fewer than two points"
            },
            { With(level => level with { BallsPerPath = 0 }), "its balls on a track are not between 1 and" },
            {
                With(level => level with { BallsPerPath = 2_000_000_000 }),
                "its balls on a track are not between 1 and"
            },
            { With(level => level with { Colours = 0 }), "it has no colours" },
            {
                With(level => level with { Speed = 9 }).Replace("\"Speed\":9", "\"Speed\":1e39"),
                "one of its numbers is not finite"
            },
            { With(level => level with { Shooter = [0, 3e30f] }), "one of its numbers is not finite" },
        };

    /// <summary>
    /// The damaged cases rest on this: if a round trip changed a level, a refusal might come from
    /// that and not from the damage. The comparison is by members, as reading makes a new object.
    /// </summary>
    [Fact]
    public void Every_level_that_ships_reads_back_as_it_was_made() =>
        Assert.All(Levels.All, level => Assert.Equivalent(level, LevelData.FromJson(level.ToJson())));

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_file_with_no_level_to_play_is_refused_as_a_loss_with_the_reason(string damaged, string reason)
    {
        var content = new Dictionary<string, EngineObject>
        {
            [QdMarbleEnter.MainUiPath] = MainScreen.Wired(MainScreen.Build()),
            [QdMarbleEnter.LevelPath(1)] = new TextAsset(damaged),
        };
        QdMarbleEnter.Instance.Open(
            1,
            (path, done) => done(content.GetValueOrDefault(path)),
            (message, values) =>
            {
                if (message == "Finish")
                    finishes.Add(values);
            }
        );
        StepUntil(() => finishes.Count > 0, seconds: 20);
        Assert.Equal(false, finishes[0]![0]);
        Assert.Contains(
            Logged,
            entry => entry.Message.StartsWith($"QdMarbleEnter cannot play level 1: {reason}", StringComparison.Ordinal)
        );
        TakeExceptions();
    }

    public override void Dispose()
    {
        // The entry is one shared instance, so it is closed even after a failed assertion, before
        // the engine is torn down.
        QdMarbleEnter.Instance.Close();
        base.Dispose();
    }
}
