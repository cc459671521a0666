/*
 * Serves the hosted game one level file after another and checks how the game judges each. The
 * file field is all that varies: Asset hands it out as level 1, so a test sets it before the level
 * is opened. The sound text comes from the first real level, and the damaged ones are that text
 * with items removed or short JSON that parses but holds nothing to cut.
 */
using Krin.Content.SliceTheAnimalsApart;
using Krin.Testing.Games;
using ZudaVevoze;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>
/// A level file that parses but holds no level to play is refused as an unreadable one is: the game says why and
/// loses, rather than standing for ever with nothing to cut.
/// </summary>
public sealed class DamagedLevelTests : HostedGameTest<ZudavevozeEnter>
{
    private string file = Sound;

    private static string Sound => Levels.All[0].ToLevel(Levels.All[0].FewestCuts()!.Value).ToJson();

    /// <summary>
    /// Level 1 is matched first and reads the field at the moment of the request; a path that
    /// matches nothing gives null.
    /// </summary>
    protected override EngineObject? Asset(string path) =>
        path == LoadManager.LevelPath(1) ? new TextAsset(file)
        : path == ZudavevozeEnter.GamePath ? GameTemplate.Root()
        : path == LoadManager.TemplatePath(Scenery.Backdrop) ? Scenery.Item()
        : Shapes.All.Keys.FirstOrDefault(name => LoadManager.TemplatePath(name) == path) is { } shape
            ? Shapes.Piece(shape)
        : Animals.All.Keys.FirstOrDefault(name => LoadManager.TemplatePath(name) == path) is { } animal
            ? Animals.Animal(animal)
        : null;

    private static string Without(string part)
    {
        var level = LvList.FromJson(Sound);
        level.mLvInfo.RemoveAll(item => item.mName.Contains(part, StringComparison.Ordinal));
        return level.ToJson();
    }

    public static TheoryData<string, string> Damaged =>
        new()
        {
            { "{}", "it has nothing to cut" },
            { Without("Slicer"), "it has nothing to cut" },
            { """{"mLvInfo":null}""", "it has no list of items" },
            { """{"mLvInfo":[null]}""", "its list of items has an empty entry" },
        };

    [Fact]
    public void A_sound_file_plays()
    {
        Open(1);
        Assert.Null(Verdict);
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_file_with_no_level_to_play_is_refused_as_a_loss_with_the_reason(string damaged, string reason)
    {
        file = damaged;
        Begin(1);
        // The verdict stays null while the level is still loading, and Assert.False fails on null
        // too, so stepping stops only at a real verdict.
        StepUntil(() => Verdict is not null);
        Assert.False(Verdict);
        Assert.Contains(
            Logged,
            entry =>
                entry.Message.StartsWith($"ZudavevozeEnter cannot play level 1: {reason}", StringComparison.Ordinal)
        );
        TakeExceptions();
    }
}
