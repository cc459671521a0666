/*
 * Runs the entry through its levels and checks its verdict, state, scene object and reported
 * results. Most tests open a level in one go with Open, while those about refusal or loading call
 * Begin and move time on themselves. For an interrupted load, the Load override queues callbacks
 * that Answer later hands over in batches.
 */
using Krin.Engine;
using Krin.Testing.Games;
using ZuvazIvez;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The entry: which scene a level loads, the one result of an attempt, resets, and loads cut short.</summary>
public sealed class DriftEntryTests : HostedGameTest<ZuvazIvezEnter>
{
    private readonly List<(string Path, Action<EngineObject?> Answer)> held = [];
    private bool holds;

    /// <summary>
    /// Both ends of each range are given, so a boundary moved by one level fails: 10 still gives l1
    /// and 11 gives l2.
    /// </summary>
    [Theory]
    [InlineData(1, "l1")]
    [InlineData(10, "l1")]
    [InlineData(11, "l2")]
    [InlineData(22, "l2")]
    [InlineData(23, "l3")]
    [InlineData(43, "l3")]
    [InlineData(44, "l4")]
    [InlineData(64, "l4")]
    [InlineData(0, null)]
    [InlineData(65, null)]
    public void A_level_loads_the_scene_of_its_range(int level, string? scene) =>
        Assert.Equal(
            scene is null ? null : $"dezeverera/zuvazivez/prefab/ablevel/{scene}.prefab",
            ZuvazIvezEnter.ScenePath(level)
        );

    [Theory]
    [InlineData(0)]
    [InlineData(65)]
    public void A_level_outside_the_table_is_refused_as_a_loss_and_loads_nothing(int level)
    {
        Begin(level);
        Step();
        Assert.Equal(false, Verdict);
        Assert.Null(Entry.gameObj);
    }

    [Fact]
    public void A_win_and_a_loss_both_carry_51_and_an_attempt_reports_once()
    {
        Open(1);
        Entry.GameOver(true);
        Entry.GameOver(false);
        // The win stands: neither the later loss nor Fail adds a second result or changes the
        // first.
        Entry.Fail();
        Assert.Equal([true, 51], Assert.Single(Finishes)!);
        Entry.Reset();
        Assert.Equal(GAME_STATE.FINISH, Entry.State());
        Entry.Close();
        Open(1);
        Entry.GameOver(false);
        Assert.Equal([false, 51], Finishes.Last()!);
    }

    [Fact]
    public void A_reset_after_a_win_keeps_the_level_and_after_a_loss_opens_it_again()
    {
        Open(3);
        var first = Entry.gameObj;
        Entry.GameOver(true);
        Entry.Reset();
        Assert.Same(first, Entry.gameObj);
        Entry.Close();
        Open(3);
        var lost = Entry.gameObj;
        Entry.GameOver(false);
        Entry.Reset();
        // Requiring a different object keeps the lost scene from satisfying the wait.
        StepUntil(() => Entry.State() == GAME_STATE.PLAYING && Entry.gameObj != lost);
        Assert.Single(Scenes.Active.Roots, root => root.Name == "ZuvazIvez(Clone)" || root.Name == "ZuvazIvez");
    }

    [Fact]
    public void A_close_in_the_middle_of_loading_leaves_no_count_for_the_next_opening()
    {
        holds = true;
        Begin(2);
        Answer();
        Entry.Close();
        Begin(2);
        Answer();
        // Loading takes two rounds of answers. Had the round answered before the close still
        // counted, this opening would already be playing.
        Assert.Equal(GAME_STATE.LOADING, Entry.State());
        Answer();
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
        Assert.Equal(0, Entry.ABIndex);
    }

    /// <summary>Answers the loads asked for so far, in order.</summary>
    private void Answer()
    {
        // Copied and cleared first, because a callback may ask for another load, which must wait
        // for the next call.
        var waiting = held.ToList();
        held.Clear();
        foreach (var (path, answer) in waiting)
            answer(Asset(path));
        Step();
    }

    protected override void Load(string path, Action<EngineObject?> loaded)
    {
        // Texts go through even while holding, so they never take up a round.
        if (holds && path != TinyStaticData.TinyLang.GetAbPath(ZuvazIvezEnter.TextsFolder))
            held.Add((path, loaded));
        else
            base.Load(path, loaded);
    }

    protected override EngineObject? Asset(string path) => DriftAssets.Of(path);
}
