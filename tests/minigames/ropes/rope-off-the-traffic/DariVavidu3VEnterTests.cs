/*
 * Runs the rope game's entry in a test host and checks its results, its budget table and what it
 * leaves behind on closing. Opening a level asks the Asset override for the budget table, served
 * from a field that a test can replace, and for a level built from the number in its path. The
 * parsed table is static and outlives a level, so the class empties it before and after each test.
 * Tests that touch other shared state, such as layers and volume, put it back themselves.
 */
using DariVavidu3V;
using Krin.Content.RopeOffTheTraffic;
using Krin.Engine.Audio;
using Krin.Engine.Physics;
using Krin.Testing.Games;
using xq;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>The entry against its level templates and its budget table, without the launcher.</summary>
public sealed class DariVavidu3VEnterTests : HostedGameTest<DariVavidu3VEnter>
{
    /// <summary>
    /// Starts as the game's real table; a test that wants another must assign it before opening a
    /// level.
    /// </summary>
    private string table = RopeOffTheTrafficContent.BudgetTable();

    /// <summary>
    /// Lines left by an earlier test would otherwise be used in place of this test's table.
    /// </summary>
    public DariVavidu3VEnterTests() => RopeBudgets.Table.CSVDataList.Clear();

    public override void Dispose()
    {
        base.Dispose();
        RopeBudgets.Table.CSVDataList.Clear();
    }

    [Fact]
    public void A_suspend_after_a_win_changes_the_state_and_reports_nothing_more()
    {
        Open(1);
        Entry.Finish();
        Entry.Suspend();
        Assert.Single(Finishes);
        Assert.Equal([true, 51], FinishValues);
        Assert.Equal(GAME_STATE.SUSPEND, Entry.State());
    }

    /// <summary>
    /// The level has no line, a budget of zero, or a line without the budget column.
    /// </summary>
    [Theory]
    [InlineData("LevelID,TotalRopeLength\n1,6\n", 2)]
    [InlineData("LevelID,TotalRopeLength\n1,0\n", 1)]
    [InlineData("LevelID,TotalRopeLength\n1\n", 1)]
    public void A_level_without_a_playable_budget_is_lost(string budgets, int level)
    {
        table = budgets;
        Begin(level);
        StepUntil(() => Verdict is not null);
        Assert.False(Verdict);
    }

    [Fact]
    public void The_table_gives_the_budget_and_is_read_once()
    {
        Open(3);
        Step(1);
        Assert.Equal(5, LevelGameController.instance!.restRopeLength);
        // Were the table read again, level 3 would now get 1; it keeps 5 because the parsed lines
        // survive the close.
        table = "LevelID,TotalRopeLength\n1,1\n2,1\n3,1\n";
        Entry.Close();
        Open(3);
        Step(1);
        Assert.Equal(5, LevelGameController.instance!.restRopeLength);
    }

    [Fact]
    public void A_rope_being_drawn_runs_from_its_stake_to_its_free_end()
    {
        Open(1);
        Step(1);
        var level = LevelGameController.instance!;
        var stake = level.Owner.GetComponentsInChildren<InteractableObject>().First();
        level.StartGenerateRope(stake);
        var rope = level.Owner.GetComponentsInChildren<DariVavidu3V.Rope>().Single();
        var sim = rope.rope!;
        // Particle 0 belongs to the stake and the last particle to the free end; swapping them
        // would fail both checks.
        Assert.Equal(rope.startTrans!.Position, sim.GetPosition(0), Near);
        Assert.Equal(rope.endTrans!.Position, sim.GetPosition(sim.ParticleCount - 1), Near);
    }

    /// <summary>
    /// Treats points closer than 0.05 as equal. The constant hash is needed because two such points
    /// must not hash differently.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Near = EqualityComparer<Vector3>.Create(
        (a, b) => Vector3.Distance(a, b) < 0.05f,
        _ => 0
    );

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_close_in_slow_motion_puts_back_the_layers_and_the_time(bool ignoredBefore)
    {
        // Sets the layer rule that the close has to bring back, so both earlier states are tested
        // and not just the default.
        World3D.IgnoreLayers(DariVavidu3VEnter.PointerLayer, DariVavidu3VEnter.IgnoredLayer, ignoredBefore);
        float step = Time.FixedStep;
        Open(1);
        Assert.True(World3D.IgnoresLayers(DariVavidu3VEnter.PointerLayer, DariVavidu3VEnter.IgnoredLayer));
        var level = LevelGameController.instance!;
        level.VehicleCollide(level.MovingVehicles[0]);
        Assert.Equal(0.2f, Time.Scale);
        // A second crash during slow motion must not save the slowed time as the one to restore.
        level.VehicleCollide(level.MovingVehicles[0]);
        Entry.Close();
        Assert.Equal((1f, step), (Time.Scale, Time.FixedStep));
        Assert.Equal(
            ignoredBefore,
            World3D.IgnoresLayers(DariVavidu3VEnter.PointerLayer, DariVavidu3VEnter.IgnoredLayer)
        );
        // The rule is global to the physics world, so the true case would otherwise leak into
        // later tests.
        World3D.IgnoreLayers(DariVavidu3VEnter.PointerLayer, DariVavidu3VEnter.IgnoredLayer, false);
    }

    [Fact]
    public void The_tow_and_the_crash_sound_through_the_openings_effects_group_at_the_launchers_volume()
    {
        float before = Entry.EffectVolume;
        try
        {
            Open(1);
            Step(1);
            // Set after the level has opened, so the new volume has to reach sound sources that
            // already exist.
            Entry.EffectVolume = 0.3f;
            var level = LevelGameController.instance!;
            var vehicle = level.MovingVehicles[0];
            vehicle.PlayCollideAudio();
            var tow = level.GetComponent<SoundSource>()!;
            var crash = Scenes.FindAll<SoundSource>().Single(source => source.Clip == vehicle.impactClip);
            // What is heard is the source's own volume times its group's gain; a source without a
            // group counts as a gain of 1.
            Assert.All(
                new[] { tow, crash },
                source => Assert.Equal(0.3f, source.Volume * (source.Output?.Gain ?? 1), 4)
            );
            // A second change shows that the volume is followed and not fixed when the sound
            // starts.
            Entry.EffectVolume = 0.6f;
            Assert.All(
                new[] { tow, crash },
                source => Assert.Equal(0.6f, source.Volume * (source.Output?.Gain ?? 1), 4)
            );
        }
        finally
        {
            Entry.EffectVolume = before;
        }
    }

    [Fact]
    public void The_level_shows_its_number_the_budget_and_the_tip()
    {
        Open(12);
        Step(1);
        var ui = LevelGameController.instance!.uiGame!;
        Assert.Equal("Level 12", ui.levelIdText!.Text);
        Assert.Equal("9m", ui.restRopeLengthText!.Text);
        Assert.Equal("25", ui.TipsText!.Text);
    }

    /// <summary>
    /// The level number is the text between the prefix and ".prefab", so a path ending in 12.prefab
    /// builds level 12. Any other path gets null.
    /// </summary>
    protected override EngineObject? Asset(string path) =>
        path == DariVavidu3VEnter.TablePath ? new TextAsset(table)
        : path.StartsWith(DariVavidu3VEnter.LevelPathPrefix, StringComparison.Ordinal)
            ? RopeOffTheTrafficContent.Level(
                int.Parse(path[DariVavidu3VEnter.LevelPathPrefix.Length..^".prefab".Length])
            )
        : null;
}
