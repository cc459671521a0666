using Krin.Content.LayTheRails;
using ZoveRerar;

namespace Krin.MiniGames.Boards.Tests.LayTheRails;

/// <summary>
/// A level file that parses but holds no level to play is refused as an unreadable one is: the game says why and
/// loses, rather than standing for ever with nothing to win.
/// </summary>
public sealed class DamagedLevelTests : RailGameTest
{
    private string? file;

    protected override EngineObject? Asset(string path) =>
        file is not null && path == ZoveRerar.LevelEnter.LevelPath(1) ? new TextAsset(file) : base.Asset(path);

    private static string Sound => LevelFiles.Level(LayTheRailsContent.Plans[0], 1).ToJson();

    private static string Without(string name)
    {
        var level = LvList.FromJson(Sound);
        level.mLvInfo.RemoveAll(info => info.mName == name);
        return level.ToJson();
    }

    public static TheoryData<string, string> Damaged =>
        new()
        {
            { "{}", "it has no LocomotiveTile" },
            { """{"mLvInfo":null}""", "it has no list of objects" },
            { """{"mLvInfo":[null]}""", "its list of objects has an empty entry" },
            { Without(Names.Locomotive), "it has no LocomotiveTile" },
        };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_file_with_no_level_to_play_is_refused_as_a_loss_with_the_reason(string damaged, string reason)
    {
        file = damaged;
        Begin(1);
        StepUntil(() => Verdict is not null);
        Assert.False(Verdict);
        Assert.Contains(
            Logged,
            entry => entry.Message.StartsWith($"ZoveRerarEnter cannot play level 1: {reason}", StringComparison.Ordinal)
        );
        TakeExceptions();
    }
}
