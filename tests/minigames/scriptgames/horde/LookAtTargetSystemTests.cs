/*
 * Tests a system that gives soldiers and enemies the nearest opponent within their own lock
 * distance. The tests register transforms on both sides, call Step() so that a search runs and is
 * delivered, and then read the target of a unit. The constructor makes a new system for each test
 * case, so slots and targets do not carry over.
 */
using xqhorde;

namespace Krin.MiniGames.ScriptGames.Tests.Horde;

public sealed class LookAtTargetSystemTests : EngineTest
{
    private readonly LookAtTargetSystem system;

    public LookAtTargetSystemTests() => system = new SceneObject("Targets").AddComponent<LookAtTargetSystem>();

    private static Transform Unit(float x, float z = 0) =>
        new SceneObject("Unit") { Transform = { Position = new Vector3(x, 0, z) } }.Transform;

    [Theory]
    [InlineData(new[] { 5f, 12f }, 0)]
    [InlineData(new[] { 10f }, 0)]
    [InlineData(new[] { 7f, 7f }, 1)]
    [InlineData(new[] { 11f }, -1)]
    public void A_soldier_targets_the_nearest_enemy_within_its_lock_distance(float[] distances, int nearest)
    {
        var soldier = Unit(0);
        system.RegisterSoldier(soldier, 10);
        // Of two equal distances the second goes to the other side: {7, 7} gives x = 7 and x = -7.
        // That tie must go to index 1, while a lone enemy at exactly 10 still counts as within a
        // lock distance of 10.
        var enemies = distances
            .Select((d, i) => Unit(i == 1 && distances.Length == 2 && d == distances[0] ? -d : d))
            .ToArray();
        foreach (var enemy in enemies)
            system.RegisterEnemy(enemy, 100);
        Step();
        Assert.Equal(nearest < 0 ? null : enemies[nearest], system.GetSoldierTarget(soldier));
        // Enemies lock on from 100 away, so this one has its target even at 11, where the soldier
        // has none.
        Assert.Same(soldier, system.GetEnemyTarget(enemies[0]));
    }

    [Fact]
    public void Freed_slots_are_reused_oldest_first_and_a_side_holds_only_its_slots()
    {
        var units = Enumerable.Range(0, LookAtTargetSystem.maxSize).Select(i => Unit(i)).ToArray();
        foreach (var unit in units)
            system.RegisterSoldier(unit, 1);
        system.UnregisterSoldier(units[7]);
        system.UnregisterSoldier(units[3]);
        // Unregistering a unit twice must free its slot only once. If slot 3 were queued twice,
        // extra would get it too instead of -1.
        system.UnregisterSoldier(units[3]);
        var (late, later, extra) = (Unit(1000), Unit(1001), Unit(0.5f));
        system.RegisterSoldier(late, 1);
        system.RegisterSoldier(later, 1);
        system.RegisterSoldier(extra, 5);
        Assert.Equal((7, 3, -1), (system.SoldierSlot(late), system.SoldierSlot(later), system.SoldierSlot(extra)));

        // The enemy is 0.3 from extra, far inside its lock distance of 5, so only the missing slot
        // explains the null target.
        system.RegisterEnemy(Unit(0.2f), 5);
        Step();
        Assert.Null(system.GetSoldierTarget(extra));
        Assert.NotNull(system.GetSoldierTarget(units[0]));
    }

    [Fact]
    public void Clearing_delivers_the_outstanding_search_first_and_then_forgets_everyone()
    {
        var (soldier, enemy) = (Unit(0), Unit(1));
        system.RegisterSoldier(soldier, 5);
        system.RegisterEnemy(enemy, 5);
        Step();
        Assert.Same(enemy, system.GetSoldierTarget(soldier));
        system.ClearAllEntity();
        Assert.False(system.IsSearching);
        Assert.Null(system.GetSoldierTarget(soldier));
        // A further step shows that no late result brings the old target back.
        Step();
        Assert.Null(system.GetSoldierTarget(soldier));
    }

    [Fact]
    public void An_unregistered_enemy_stays_a_target_until_the_next_delivery()
    {
        var (soldier, enemy) = (Unit(0), Unit(1));
        system.RegisterSoldier(soldier, 5);
        system.RegisterEnemy(enemy, 5);
        Step();
        system.UnregisterEnemey(enemy);
        Assert.Same(enemy, system.GetSoldierTarget(soldier));
        Step();
        Assert.Null(system.GetSoldierTarget(soldier));
    }

    [Fact]
    public void Searching_goes_on_after_a_pause_or_a_new_job_manager_in_the_middle_of_a_frame()
    {
        var (soldier, enemy) = (Unit(0), Unit(1));
        system.RegisterSoldier(soldier, 5);
        system.RegisterEnemy(enemy, 5);
        _ = new SceneObject("Bullets").AddComponent<BulletSystem>();
        // Made after the system, so its action runs once the system has done its own step of the
        // same frame.
        var later = new SceneObject("Later").AddComponent<InFrame>();
        later.Then = () => system.Enabled = false;
        Step();
        Assert.True(system.Owner.IsActive && !system.Enabled);
        system.Enabled = true;
        Step();
        Assert.Same(enemy, system.GetSoldierTarget(soldier));

        var nearer = Unit(0, 0.5f);
        system.RegisterEnemy(nearer, 5);
        // The replacement again arrives in mid-frame, and the search must still find the new enemy
        // at 0.5 instead of the old one at 1.
        later.Then = () => new SceneObject("Bullets").AddComponent<BulletSystem>();
        Step(2);
        Assert.Same(nearer, system.GetSoldierTarget(soldier));
    }

    /// <summary>Does something once, in its frame step, after the systems made before it have run theirs.</summary>
    private sealed class InFrame : Component
    {
        public Action? Then { get; set; }

        protected override void OnFrame()
        {
            var then = Then;
            // Cleared before the call, so an action may set Then again for the next frame without
            // losing it.
            Then = null;
            then?.Invoke();
        }
    }
}
