/*
 * Tests ObjectPool on its own, without the arrow manager. No manager updates these pools, so
 * preloading, automatic despawning and staged disposal advance only when a case calls Update,
 * often through Tick. Every case builds its pools over one shared park transform, where returned
 * instances wait. Live instances are held in order of age, and white ones are protected from
 * unforced despawning.
 */
using xqarrowfly;

namespace Krin.MiniGames.ScriptGames.Tests.Arrows;

public sealed class ObjectPoolTests : EngineTest
{
    private readonly Template template;
    private readonly Transform park;

    public ObjectPoolTests() => (template, park) = (new Template("Arrow"), new SceneObject("Park").Transform);

    [Fact]
    public void A_preload_makes_its_step_a_frame_and_reports_once_at_the_end()
    {
        var pool = new ObjectPool(template, park, perCreateStep: 10, despwnLimitCount: 128);
        var completedAt = new List<int>();
        int steps = 0;
        // 100 instances at 10 a frame need 10 updates. The loop runs 12, so that a second report
        // would be noticed.
        pool.Preload(100, () => completedAt.Add(steps), perStep: 10);
        while (steps < 12)
        {
            // Counted before Update, so the callback inside the tenth update records 10.
            steps++;
            pool.Update();
        }
        Assert.Equal([10], completedAt);
        Assert.Equal((0, 100), (pool.LiveCount, pool.GetFreeCount()));
    }

    /// <summary>
    /// The batch of five is not trimmed to the limit: 130 is still above 128, so the third update
    /// goes to 125 and switches the flag off. In the second row 130 live less 2 white is exactly
    /// 128, so nothing is taken and the flag stays on.
    /// </summary>
    [Theory]
    [InlineData(140, 0, new[] { 135, 130, 125, 125 }, new[] { true, true, false, false })]
    [InlineData(130, 2, new[] { 130, 130 }, new[] { true, true })]
    public void Auto_despawn_takes_the_oldest_back_five_a_frame_down_to_the_limit(
        int live,
        int white,
        int[] liveAfterSteps,
        bool[] armedAfterSteps
    )
    {
        var pool = new ObjectPool(template, park, 10, despwnLimitCount: 128);
        var made = Enumerable.Range(0, live).Select(_ => pool.Spawn()!).ToList();
        made.Take(white).ToList().ForEach(pool.AddWhite);
        pool.TryToOpenAutoDespawn();
        Assert.True(pool.isAutoDespawn);
        // Tick runs before the flag is read, so each pair describes the state after the same
        // update.
        var seen = liveAfterSteps.Select(_ => (Tick(pool).LiveCount, pool.isAutoDespawn)).ToArray();
        Assert.Equal(liveAfterSteps.Zip(armedAfterSteps), seen);
    }

    [Fact]
    public void A_white_tail_is_passed_over_and_reset_parks_it_all_the_same()
    {
        var pool = new ObjectPool(template, park, 10, 128);
        var (oldest, next, newest) = (pool.Spawn()!, pool.Spawn()!, pool.Spawn()!);
        pool.AddWhite(oldest);
        // Marking the same instance twice must count it once, or the white count would drift.
        pool.AddWhite(oldest);
        Assert.Equal(1, pool.WhiteCount);
        Assert.True(pool.Despawn(isForce: false));
        Assert.True(pool.Despawn(isForce: false));
        // Only the white instance is left, so an unforced despawn reports false and keeps it
        // active.
        Assert.False(pool.Despawn(isForce: false));
        Assert.Equal((false, false, true), (next.Owner.IsActive, newest.Owner.IsActive, oldest.Owner.IsActive));

        pool.Spawn();
        pool.AddWhite(oldest);
        // Reset returns white instances too, which leaves all three parked.
        pool.Reset();
        Assert.Equal((0, 3), (pool.LiveCount, pool.GetFreeCount()));
        Assert.All(new[] { oldest, next, newest }, arrow => Assert.Equal(park, arrow.Parent));
    }

    [Fact]
    public void Spawning_reuses_the_last_parked_instance_and_makes_new_ones_only_within_bounds_unless_forced()
    {
        var bounded = new ObjectPool(template, park, 10, 128, isLimitCount: true, maxCount: 2);
        var parent = new SceneObject("Parent").Transform;
        Assert.Equal(parent, bounded.Spawn(parent)!.Parent);
        bounded.Spawn(parent);
        // The bound of 2 is reached and nothing is parked, so an unforced spawn gives null;
        // forcing makes a third instance.
        Assert.Null(bounded.Spawn(isForeced: false));
        Assert.NotNull(bounded.Spawn(isForeced: true));

        var pool = new ObjectPool(template, park, 10, 128);
        var (first, second) = (pool.Spawn(parent)!, pool.Spawn(parent)!);
        pool.Despawn(first);
        pool.Despawn(second);
        Assert.Same(second, pool.Spawn(parent));
        // A reused instance stays under the park even though a parent was passed. Only newly made
        // ones are placed under it, so callers that care must set the parent themselves.
        Assert.Equal(park, second.Parent);
        Assert.True(second.Owner.IsActive);
    }

    [Fact]
    public void An_instance_goes_back_once_and_only_to_the_pool_that_made_it()
    {
        var pool = new ObjectPool(template, park, 10, 128);
        var other = new ObjectPool(new Template("Rocket"), park, 1, 5);
        var arrow = pool.Spawn()!;
        Assert.False(other.Despawn(arrow));
        Assert.True(pool.Despawn(arrow));
        Assert.False(pool.Despawn(arrow));
        Assert.Equal((0, 1, 0), (pool.LiveCount, pool.GetFreeCount(), other.GetFreeCount()));
        Assert.Same(arrow, pool.Spawn());
        // Had the arrow been parked twice, this second spawn would hand out the same instance
        // again.
        Assert.NotSame(arrow, pool.Spawn());
    }

    [Fact]
    public void Parked_instances_beyond_the_bound_and_staged_disposal_are_destroyed_fifty_a_frame()
    {
        var pool = new ObjectPool(template, park, 10, 128);
        var made = Enumerable.Range(0, 120).Select(_ => pool.Spawn()!).ToList();
        made.Take(20).ToList().ForEach(arrow => pool.Despawn(arrow));
        pool.Dispose(isDestoryNow: false);
        // The pool forgets its instances at once, while the objects themselves are destroyed over
        // the next updates.
        Assert.Equal(0, pool.LiveCount + pool.GetFreeCount());
        var alive = new List<int>();
        while (pool.IsClearing)
        {
            // Update hands over up to 50 objects and the engine step lets their destruction take
            // effect: 120 falls to 70, 20 and 0.
            Tick(pool);
            Step();
            alive.Add(made.Count(arrow => arrow.IsAlive));
        }
        Assert.Equal([70, 20, 0], alive);

        var dropped = new ObjectPool(template, park, 10, 128);
        var live = Enumerable.Range(0, 3).Select(_ => dropped.Spawn()!).ToList();
        dropped.Despawn(live[0]);
        // Without the argument, live and parked instances are all destroyed at once and need no
        // further pool update.
        dropped.Dispose();
        Step();
        Assert.All(live, arrow => Assert.False(arrow.IsAlive));
    }

    [Fact]
    public void A_parked_instance_destroyed_elsewhere_is_reported_and_not_handed_out()
    {
        var pool = new ObjectPool(template, park, 10, 128);
        var arrow = pool.Spawn()!;
        pool.Despawn(arrow);
        arrow.Owner.DestroyNow();
        // The pool gives null and logs the loss instead of quietly making a replacement in the
        // same call.
        Assert.Null(pool.Spawn());
        Assert.Contains(Logged, entry => entry.Message == ObjectPool.DestroyedElsewhere);
    }

    /// <summary>
    /// Returns the pool so that a query can update it and read its state in one expression.
    /// </summary>
    private static ObjectPool Tick(ObjectPool pool)
    {
        pool.Update();
        return pool;
    }
}
