/*
 * Checks how the game's entry answers the calls a host makes: begin, reset, pause, resume, fail
 * and close. Load requests pass through the Load override, which notes each path in asked and,
 * while holdLoads is set, parks its callback in held until AnswerHeld runs it. That lets a test
 * stop the load chain halfway. The other tests let loads through and compare the reports, the
 * state and the frame rate.
 */
using System.Globalization;
using RaruzIvad3I;

namespace Krin.MiniGames.Physics.Tests.MeltShapesOntoTheFoes;

/// <summary>The entry's load chain, its answers to the host, and the engine settings that it puts back.</summary>
public sealed class MeltEntryTests : MeltGameTest
{
    private readonly List<string> asked = [];
    private readonly List<(string Path, Action<EngineObject?> Loaded)> held = [];
    private bool holdLoads;

    protected override void Load(string path, Action<EngineObject?> loaded)
    {
        // Noted before the branch, so asked keeps the order of requests whether or not they are
        // held.
        asked.Add(path);
        if (holdLoads)
            held.Add((path, loaded));
        else
            base.Load(path, loaded);
    }

    /// <summary>
    /// The rows are the first and last level of each area: 1 to 22, 23 to 43 and 44 to 64.
    /// </summary>
    [Theory]
    [InlineData(1, "01")]
    [InlineData(22, "01")]
    [InlineData(23, "02")]
    [InlineData(43, "02")]
    [InlineData(44, "03")]
    [InlineData(64, "03")]
    public void A_level_loads_the_root_its_areas_scenery_and_the_three_layout_sets_in_turn(int level, string area)
    {
        OpenLevel(level);
        string scenery = RaruzIvad3IEnter.PrefabPath($"secne/environment{area}");
        Assert.Equal(
            [
                RaruzIvad3IEnter.RootPath,
                scenery + ".prefab",
                scenery + "_2.prefab",
                scenery + "_3.prefab",
                RaruzIvad3IEnter.MeltLayoutsPath,
                RaruzIvad3IEnter.PropLayoutsPath,
                RaruzIvad3IEnter.CharacterLayoutsPath,
            ],
            asked
        );
        Assert.Equal(0, Entry.ABCount);
        // Levels count from 1 and children from 0, so level 23 is child 22.
        Assert.True(Manager.LevelManager!.Transform.GetChild(level - 1).Owner.IsActive);
        // The layout sets share one component type; the characters' set is the one with neither
        // flag.
        var characters = Root!
            .GetComponentsInChildren<RaruzIvad3ILevelManager>()
            .Single(set => !set.isMelt64 && !set.isDaoju);
        Assert.True(characters.Transform.GetChild(level - 1).Owner.IsActive);
        var player = Root.GetComponentInChildren<RaruzIvad3IPlayer>()!;
        Assert.Same(
            player.m_Materials[int.Parse(area, CultureInfo.InvariantCulture) - 1],
            player.m_Hand01!.SharedMaterial
        );
        Assert.Equal($"Level {level}", Manager.LevelNumUI!.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(65)]
    public void An_unknown_level_is_refused_as_a_loss(int level)
    {
        Begin(level);
        Step(2);
        Assert.Equal([false, 51], FinishValues!);
        Assert.Empty(asked);
    }

    [Fact]
    public void A_reset_in_the_middle_of_loading_starts_over_and_the_older_loads_count_for_nothing()
    {
        holdLoads = true;
        Begin(3);
        AnswerHeld();
        AnswerHeld();
        // The callbacks are set aside before the reset, so held then gathers only the new chain's
        // requests.
        var stale = held.ToList();
        held.Clear();
        Entry.Reset();
        foreach (var (path, loaded) in stale)
            loaded(Asset(path));
        Assert.Equal(GAME_STATE.LOADING, Entry.State());
        for (var i = 0; i < 5 && Entry.State() != GAME_STATE.PLAYING; i++)
        {
            AnswerHeld();
            Step(5);
        }
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
        Assert.Single(Root!.GetComponentsInChildren<RaruzIvad3IGameManager>());
    }

    [Fact]
    public void The_frame_rate_that_play_sets_is_put_back_at_close_after_a_reset()
    {
        Application.TargetFrameRate = 30;
        OpenLevel(1);
        Assert.Equal(RaruzIvad3IEnter.FrameRateWhilePlaying, Application.TargetFrameRate);
        Entry.Reset();
        StepUntil(() => Entry.State() == GAME_STATE.PLAYING && Manager is { MeltObjs.Count: > 0 });
        // Play sets the rate a second time here; had the reset saved the playing rate as the old
        // one, Close would not bring back 30.
        Assert.Equal(RaruzIvad3IEnter.FrameRateWhilePlaying, Application.TargetFrameRate);
        Entry.Close();
        Assert.Equal(30, Application.TargetFrameRate);
        Assert.Equal("Close", Reports[^1].Message);
    }

    [Fact]
    public void The_hosts_loss_after_a_win_sends_nothing()
    {
        OpenLevel(1);
        Player().Win();
        Entry.Fail();
        Assert.Equal([true, 51], Assert.Single(Finishes)!);
    }

    [Fact]
    public void A_pause_does_not_stop_the_clock_and_the_loss_comes_on_resume()
    {
        OpenLevel(1);
        // One second is left, so the 1.5 seconds stepped under the pause run past it.
        Manager.m_SetTime = Manager.m_Timer + 1;
        Entry.Pause();
        StepSeconds(1.5f);
        Assert.True(Manager.IsGameEnd);
        Entry.Resume();
        Step();
        Assert.Equal([false, 51], Assert.Single(Finishes)!);
        Assert.Equal("The time ran out.", Entry.LossReason);
    }

    private SceneObject? Root => Entry.gameObj;

    private void AnswerHeld()
    {
        // A callback may ask for the next asset and so add to held; looping over a copy keeps the
        // list from changing during the loop, and the new request waits for the next call.
        var answering = held.ToList();
        held.Clear();
        foreach (var (path, loaded) in answering)
            loaded(Asset(path));
        Step(10);
    }
}
