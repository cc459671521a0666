/*
 * Drives the game through its host contract (open, pause, resume, reset, close, fail) and checks
 * what the host gets back. Each test opens a level, frozen or already running, steps frames by
 * hand, then reads the shared state: the time scale, the ambient light, the static manager and the
 * recorded finishes. Nothing moves between steps, so a result that is due later shows only after
 * enough frames have been stepped.
 */
using Krin.Engine.Rendering;
using VazUza;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>The entry: where it finds its levels, the frozen start, the light it borrows, and one result an attempt.</summary>
public sealed class CastleEntryTests : CastleGame
{
    [Theory]
    [InlineData(3, "dezeverera/vazuza/prefab/pfscenes/level03.prefab")]
    [InlineData(10, "dezeverera/vazuza/prefab/pfscenes/level10.prefab")]
    [InlineData(12, "dezeverera/vazuza/prefab/pfscenes/level12.prefab")]
    public void A_level_is_named_by_its_number_in_two_digits(int level, string path) =>
        Assert.Equal(path, GetLevelPath.GetPathByID(level));

    [Fact]
    public void The_level_waits_frozen_for_a_press_and_again_after_a_pause()
    {
        Open(1);
        Step(5);
        Assert.Equal(0, Time.Scale);
        Press();
        Assert.Equal(1, Time.Scale);

        Entry.Pause();
        Entry.Resume();
        Step(2);
        // Read before the second press, which would overwrite it: 0 here shows that Resume alone
        // does not set time running.
        float resumed = Time.Scale;
        Press();

        Assert.Equal((0f, 1f), (resumed, Time.Scale));
    }

    [Fact]
    public void The_hosts_light_and_time_scale_come_back_and_the_level_goes_at_the_close_after_a_reset()
    {
        // Both values differ from what the level sets itself, so finding them again after the
        // close proves they were restored.
        Graphics.Lighting.AmbientColor = Color.Red;
        Time.Scale = 0.75f;
        OpenRunning(2);
        Entry.Reset();
        Step(3);
        // The level's grey is in force at the reset; had the reset taken it for the host's light,
        // the close would bring back grey instead of red.
        Assert.Equal(VazUzaEnter.AmbientGrey, Graphics.Lighting.AmbientColor);

        Entry.Close();

        Assert.Equal((Color.Red, 0.75f), (Graphics.Lighting.AmbientColor, Time.Scale));
        Assert.Null(GameManagerVazUza.instance);
    }

    [Fact]
    public void A_death_is_reported_two_seconds_later_and_once_whatever_the_host_asks()
    {
        OpenRunning(1);
        Warrior.Death(PlayerMove.DeathKind.FailDown);
        float died = Time.Elapsed;
        StepUntil(() => Verdict is not null);
        float waited = Time.Elapsed - died;

        // Both calls come after the verdict, and the two steps leave a win time to be reported, so
        // a second finish would fail Assert.Single.
        Entry.Fail();
        Manager.GameOverSuccess();
        Step(2);

        Assert.InRange(waited, GameManagerVazUza.LossReportSeconds, GameManagerVazUza.LossReportSeconds + 0.05f);
        Assert.Equal([false, 51], Assert.Single(Finishes));
    }

    [Theory]
    [InlineData(PlayerMove.DeathKind.FailDown, GameManagerVazUza.FallLoss)]
    [InlineData(PlayerMove.DeathKind.FireDeath, GameManagerVazUza.TrapLoss)]
    [InlineData(PlayerMove.DeathKind.EndEnemyDeath, GameManagerVazUza.EnemyLoss)]
    public void The_loss_says_what_ended_the_warrior(PlayerMove.DeathKind deathKind, string reason)
    {
        OpenRunning(1);
        Warrior.Death(deathKind);
        StepUntil(() => Verdict is not null);
        Assert.Equal(reason, Manager.LossReason);
    }

    [Fact]
    public void A_warrior_of_the_attempt_before_a_reset_decides_nothing_of_the_next()
    {
        OpenRunning(1);
        var before = Warrior;
        Entry.Reset();
        Step();
        // The new attempt must be running, or the wait below would pass in frozen time and prove
        // nothing.
        new InputLine(0, InputAction.Down, new Vector2(360, 700)).Feed(Input.Feed);
        Step(2);
        before.Death(PlayerMove.DeathKind.FailDown);
        StepSeconds(GameManagerVazUza.LossReportSeconds + 1);
        Assert.Null(Verdict);
        Assert.False(Manager.isGameOver);
        Assert.NotSame(before, Warrior);
    }

    [Fact]
    public void A_win_is_reported_the_frame_after_the_success_begins()
    {
        OpenRunning(1);
        Manager.GameOverSuccess();
        Assert.Null(Verdict);
        Step();
        Assert.Equal([true, 51], FinishValues);
    }

    [Fact]
    public void A_level_that_the_table_lacks_keeps_its_end_enemies_bounds_at_nothing()
    {
        // Set before Open, which loads the table; the short one holds only levels 1 and 2.
        shortTable = true;
        Open(8);
        Assert.Equal((0, 0), (Manager.MaxLevelEnemy, Manager.MinLevelEnemy));
    }

    [Fact]
    public void The_table_row_of_a_level_gives_its_bounds()
    {
        Open(3);
        Assert.Equal((120, 12), (Manager.MaxLevelEnemy, Manager.MinLevelEnemy));
    }

    private bool shortTable;

    protected override EngineObject? Asset(string path) =>
        shortTable && path == GetABPath_CSV.GetCSVPath()
            ? new TextAsset("Level,MaxEnemyLevel,MinEnemyLevel\n1,40,5\n2,80,8\n")
            : base.Asset(path);

    /// <summary>
    /// Press and release each get a frame of their own, so the next call is a new touch.
    /// </summary>
    private void Press()
    {
        new InputLine(0, InputAction.Down, new Vector2(360, 700)).Feed(Input.Feed);
        Step();
        new InputLine(0, InputAction.Up, new Vector2(360, 700)).Feed(Input.Feed);
        Step();
    }
}
