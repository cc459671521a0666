/*
 * Tests the entry as its host sees it: which results it reports, which levels it accepts, and what
 * becomes of loads, resets and closes that cross each other. Loads pass through an override that
 * can park their answers, so a test decides when, and after which other calls, each one arrives.
 * Finishes, Reports and Logged hold what came out, and are checked together with the entry's state
 * and the game on the board.
 */
using CardLanes;
using Krin.Engine.Audio;
using xq;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>The entry's side of the contract: one result an attempt, the levels it knows, and loads that are out of date.</summary>
public sealed class EntryTests : TowersTest
{
    /// <summary>
    /// Parked answers in the order they were asked for. Turning holding off doesn't deliver them; a
    /// test has to call them itself.
    /// </summary>
    private readonly List<Action> held = [];
    private bool holding;

    protected override void Load(string path, Action<EngineObject?> loaded)
    {
        if (holding)
            held.Add(() => loaded(Asset(path)));
        else
            base.Load(path, loaded);
    }

    [Fact]
    public void A_won_battle_reports_once_and_leaves_suspend_even_when_the_host_fails_it_afterwards()
    {
        Start(1);
        Towers.aipaozu[0].SubHp(100);
        StepSeconds(0.5f);
        Assert.Equal([true, 51], Assert.Single(Finishes)!);
        Assert.Equal(GAME_STATE.SUSPEND, Entry.State());
        // The verdict is already given, so this late call may neither add a second result nor
        // change the first.
        Entry.Fail();
        Assert.Single(Finishes);
        Assert.Equal(MyGameManager.Over, Game.gametype);
    }

    [Fact]
    public void A_lost_battle_and_a_fall_of_both_last_towers_together_lose()
    {
        Start(1);
        Towers.playpaozu[0].SubHp(100);
        // Both towers fall before any time passes, so the verdict finds both sides beaten and has
        // to settle the tie as a loss.
        Towers.aipaozu[0].SubHp(100);
        StepSeconds(0.5f);
        Assert.Equal([false, 51], Assert.Single(Finishes)!);
        Assert.Equal(GAME_STATE.FINISH, Entry.State());
        // The loss panel says why, for the fallen tower is no longer there to see.
        Assert.Equal("Your last tower has fallen.", Entry.LossReason);
    }

    [Fact]
    public void The_host_s_fail_stops_a_running_battle()
    {
        Start(2);
        // No step follows: the result and the end of the battle must be there as soon as Fail
        // returns.
        Entry.Fail();
        Assert.Equal([false, 51], Assert.Single(Finishes)!);
        Assert.Equal(MyGameManager.Over, Game.gametype);
    }

    /// <summary>
    /// The two numbers next to the table's ends: levels run from 1 to 48.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(49)]
    public void A_level_outside_the_table_is_logged_and_refused(int level)
    {
        Begin(level);
        Step();
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains($"level {level}"));
        Assert.False(Verdict);
        Assert.Null(Entry.gameObj);
    }

    [Fact]
    public void A_reset_before_the_load_ends_is_ignored_and_the_level_still_stands()
    {
        holding = true;
        Begin(3);
        Entry.Reset();
        // From here on, further loads that an answer asks for go straight to the base class, so
        // the loop ends once the parked ones are used up.
        holding = false;
        while (held.Count > 0)
        {
            var answer = held[0];
            held.RemoveAt(0);
            answer();
        }
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
        Assert.Equal(3, Game.leveNum);
        Assert.Single(Scenes.FindAll<CardLanesLevelEnter>());
    }

    [Fact]
    public void A_load_that_answers_after_a_close_or_a_newer_open_builds_nothing()
    {
        holding = true;
        Begin(2);
        var stale = held.ToList();
        Entry.Close();
        holding = false;
        Begin(5);
        StepUntil(() => Entry.State() == GAME_STATE.PLAYING);
        // The answers for level 2 come only when level 5 is already playing. They must neither
        // build a second level nor replace the running one.
        stale.ForEach(answer => answer());
        Assert.Single(Scenes.FindAll<CardLanesLevelEnter>());
        Assert.Equal(5, Game.leveNum);
        Assert.Contains(Reports, report => report.Message == "Close" && report.Values is null);
    }

    [Fact]
    public void A_tower_of_the_attempt_before_a_reset_decides_nothing_of_the_next()
    {
        Start(1);
        var before = Towers;
        Entry.Reset();
        Step(2);
        // The new attempt waits behind its start overlay, and this tap sets the battle going.
        Scenes.Find<Starbg>()!.OnPointerDown(null!);
        Step();
        foreach (var tower in before.playpaozu)
            tower.hpnum = 0;
        // Asks the old attempt's towers for a verdict with all the player's at zero, which would
        // be a loss if they still had a say.
        before.GeiOver();
        StepSeconds(0.5f);
        Assert.Empty(Finishes);
        Assert.Equal(MyGameManager.Running, Game.gametype);
        Assert.NotSame(before, Towers);
    }

    /// <summary>What a listener hears of the source: its own level under every group above it.</summary>
    private static float Heard(SoundSource source) => source.Volume * (source.Output?.Gain ?? 1f);

    [Fact]
    public void The_music_stays_silent_unless_the_host_gives_it_a_volume()
    {
        Open(1);
        Assert.Equal(0, Heard(Game.enterleve!.ad!));
        Entry.Close();
        // The volume is static and outlives an entry, so the test relies on 0 at its start and
        // leaves 0 behind. The last check also shows that a change reaches music already playing,
        // without reopening.
        CardLanesEnter.bgmVolume = 0.5f;
        Open(1);
        Assert.Equal(0.5f, Heard(Game.enterleve!.ad!), 4);
        CardLanesEnter.bgmVolume = 0;
        Assert.Equal(0, Heard(Game.enterleve!.ad!));
    }
}
