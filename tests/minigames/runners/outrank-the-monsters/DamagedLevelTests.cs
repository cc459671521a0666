/*
 * Feeds the game broken level files and expects a loss with a logged reason. A test puts its text
 * in the file field, Asset serves that text in place of the first level's file, and the run is
 * stepped until a verdict arrives. While the field is null, the shipped files come through, which
 * is what the check of all the levels relies on.
 */
using ZiDerOdeDare;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// A level file that parses but cannot be played is refused as an unreadable one is: the game says why and loses,
/// rather than laying a track without end or failing in every frame of play.
/// </summary>
public sealed class DamagedLevelTests : OutrankGame
{
    private const string Track = """
        "groundData":{"lenList":[4,3],"trackTypeList":[0,0],"posList":[{"x":0,"y":0,"z":0},{"x":0,"y":0,"z":0}]}
        """;

    private string? file;

    /// <summary>A short sound track and the section given; the first level reads the file numbered 0.</summary>
    private static string With(string section) => "{" + Track + "," + section[1..];

    /// <summary>
    /// Only the path numbered 0 is replaced, the one level 1 reads; other assets still come from
    /// the base class.
    /// </summary>
    protected override EngineObject? Asset(string path) =>
        file is not null && path == LevelData.PathOf(0) ? new TextAsset(file) : base.Asset(path);

    /// <summary>
    /// Each row pairs a file with the start of the reason it should give. An empty object is
    /// faulted for having no segment, an explicit null for having no groundData. Rows about
    /// monsters or props go through With, whose sound track keeps the ground checks from answering
    /// first; With drops the section's opening brace, so a section must start with one. The 1e39 is
    /// beyond the float range of about 3.4e38, hence "not finite".
    /// </summary>
    public static TheoryData<string, string> Damaged =>
        new()
        {
            { "{}", "its track has no segment" },
            { """{"groundData":null}""", "it has no groundData" },
            {
                """{"groundData":{"lenList":[4,3],"trackTypeList":[0],"posList":[{"x":0,"y":0,"z":0}]}}""",
                "the lists of its groundData differ in length"
            },
            {
                """{"groundData":{"lenList":[2000000000],"trackTypeList":[0],"posList":[{"x":0,"y":0,"z":0}]}}""",
                "a segment of its track is longer than"
            },
            {
                """{"groundData":{"lenList":[4],"trackTypeList":[99],"posList":[{"x":0,"y":0,"z":0}]}}""",
                "a segment of its track is of no known kind"
            },
            {
                """{"groundData":{"lenList":[4],"trackTypeList":[0],"posList":[null]}}""",
                "a point of its groundData is missing"
            },
            {
                With(
                    """{"monsterData":{"posList":[{"x":0,"y":0,"z":10}],"lvList":[],"increasedNumList":[],"typeList":[]}}"""
                ),
                "the lists of its monsterData differ in length"
            },
            {
                With(
                    """{"propData":{"posList":[{"x":0,"y":0,"z":1e39}],"duringList":[1],"eulerAngleList":[{"x":0,"y":0,"z":0}],"typeList":[0]}}"""
                ),
                "a point of its propData is not finite"
            },
        };

    /// <summary>The eighty level files, numbered from 0.</summary>
    [Fact]
    public void Every_level_that_ships_passes() =>
        Assert.All(
            Enumerable.Range(0, 80),
            level =>
                Assert.Null(
                    LevelCheck.Fault(
                        System.Text.Json.JsonSerializer.Deserialize<GameData>(
                            ((TextAsset)Asset(LevelData.PathOf(level))!).Text
                        )!
                    )
                )
        );

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_file_that_cannot_be_played_is_refused_as_a_loss_with_the_reason(string damaged, string reason)
    {
        // Set before Begin, so that the damaged text is in place when the level is read.
        file = damaged;
        Begin(1);
        StepUntil(() => Verdict is not null, seconds: 20);
        Assert.False(Verdict);
        // Matching by prefix lets a row stop early, as "longer than" does before the limit.
        Assert.Contains(
            Logged,
            entry =>
                entry.Message.StartsWith($"ZiDerOdeDareEnter cannot play level 1: {reason}", StringComparison.Ordinal)
        );
        TakeExceptions();
    }
}
