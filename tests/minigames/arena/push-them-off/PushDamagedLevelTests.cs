/*
 * Feeds damaged JSON to level 1 through the asset lookup, starts the level, and checks that it
 * ends as a loss whose reason reaches both the player's message and the log.
 */
using DeriRovoz;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>A level file that parses but holds no level to play is refused with a reason a person can read.</summary>
public sealed class PushDamagedLevelTests : PushGameTest
{
    private string? file;

    /// <summary>
    /// Only level 1's path is replaced, and only once a test has set the text; other assets still
    /// come from the base class.
    /// </summary>
    protected override EngineObject? Asset(string path) =>
        file is not null && path == LoadManager.LevelPath(1) ? new TextAsset(file) : base.Asset(path);

    public static TheoryData<string, string> Damaged =>
        new()
        {
            { """{"mLvInfo":null}""", "it has no list of objects" },
            { """{"mLvInfo":[null]}""", "its list of objects has an empty entry" },
            { """{"mLvInfo":[{"mName":null}]}""", "an object has no name" },
            { """{"mLvInfo":[]}""", "it has no Player" },
        };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_file_with_no_level_to_play_is_refused_as_a_loss_with_the_reason(string damaged, string reason)
    {
        // Set before Begin, so that the level's load finds the damaged text.
        file = damaged;
        Begin(1);
        StepUntil(() => Verdict is not null);
        Assert.False(Verdict);
        Assert.Equal($"This level cannot be played: {reason}.", Entry.LossReason);
        // Only the start is compared, so the log entry may say more after the reason.
        Assert.Contains(
            Logged,
            entry => entry.Message.StartsWith($"DeriRovozEnter cannot play level 1: {reason}", StringComparison.Ordinal)
        );
        TakeExceptions();
    }
}
