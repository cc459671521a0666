/*
 * Hosts the whole game with its assets supplied by the test and checks which level files it agrees
 * to play. A test sets the text in file before the game begins, since Asset hands it over when the
 * level is asked for. The view is built from the sound text throughout, so only the level file
 * differs between cases.
 */
using Krin.Content.StretchTheArm;
using Krin.Testing.Games;
using ThiefPuzzleEnter;
using Entry = ThiefPuzzleEnter.ThiefPuzzleEnter;

namespace Krin.MiniGames.Boards.Tests.StretchTheArm;

/// <summary>
/// A level file that parses but cannot be played is refused as an unreadable one is: the game says why and loses,
/// rather than starting a level that never ends or never starts.
/// </summary>
public sealed class LevelFileTests : HostedGameTest<Entry>
{
    /// <summary>
    /// The damaged cases are cut from this text by exact replacement, so a change of its spelling
    /// or spacing can turn one of them back into a playable file.
    /// </summary>
    private const string Sound = """
        {"shoulderX":100,"shoulderY":100,"awards":[{"name":"award","x":600,"y":1000,"r":30}],
        "boxes":[{"name":"crate0","x":150,"y":350,"w":100,"h":100}],
        "enemies":[{"name":"guard","x":500,"y":300,"r":30}],"hint":[{"x":300,"y":300},{"x":600,"y":1000}]}
        """;

    private string file = Sound;

    protected override EngineObject? Asset(string path) =>
        path == Entry.LevelPath(1) ? new TextAsset(file)
        : path == Entry.ViewPath(1) ? ThiefScreen.View(1, ArmLevel.FromJson(Sound))
        : path == Entry.ScreenPath ? StretchTheArmContent.Root()
        : null;

    /// <summary>
    /// 1e39 is beyond the largest float, about 3.4e38, and reads as infinity. 3e30 still fits a
    /// float and is refused for the same reason, so the limit lies below the type's own.
    /// </summary>
    public static TheoryData<string, string> Damaged =>
        new()
        {
            { "{}", "it has no prize to win" },
            { Sound.Replace("\"award\",", "\"loot\","), "it has no prize to win" },
            { Sound.Replace("\"awards\":[", "\"winningAward\":null,\"awards\":["), "it has no prize to win" },
            {
                Sound.Replace("\"enemies\":[{\"name\":\"guard\",\"x\":500,\"y\":300,\"r\":30}]", "\"enemies\":null"),
                "it has no list of hazards"
            },
            { Sound.Replace("\"boxes\":[", "\"boxes\":[null,"), "its list of crates has an empty entry" },
            { Sound.Replace("\"guard\"", "null"), "a prize or hazard has no name" },
            { Sound.Replace("\"guard\"", "\"award\""), "two things are named 'award'" },
            { Sound.Replace("\"shoulderX\":100", "\"shoulderX\":1e39"), "one of its numbers is not finite" },
            { Sound.Replace("\"w\":100", "\"w\":1e39"), "one of its numbers is not finite" },
            { Sound.Replace("{\"x\":300,\"y\":300}", "{\"x\":300,\"y\":3e30}"), "one of its numbers is not finite" },
        };

    [Fact]
    public void A_sound_file_plays()
    {
        Open(1);
        StepUntil(() => HandControl.Instance is { isStart: true });
        Assert.Null(Verdict);
    }

    [Fact]
    public void Every_level_that_ships_reads_back_as_it_was_made() =>
        Assert.All(ArmLevels.All, level => Assert.Equivalent(level, ArmLevel.FromJson(level.ToJson())));

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_file_that_cannot_be_played_is_refused_as_a_loss_with_the_reason(string damaged, string reason)
    {
        file = damaged;
        Begin(1);
        // Waiting for any verdict, not just a loss, lets a wrongly won level fail at the next
        // check.
        StepUntil(() => Verdict is not null);
        Assert.False(Verdict);
        Assert.Contains(
            Logged,
            entry =>
                entry.Message.StartsWith($"ThiefPuzzleEnter cannot play level 1: {reason}", StringComparison.Ordinal)
        );
        Assert.All(TakeExceptions(), entry => Assert.Contains(reason, entry.Message, StringComparison.Ordinal));
        // A refused level must leave no hand behind, as play never began.
        Assert.Null(HandControl.Instance);
    }
}
