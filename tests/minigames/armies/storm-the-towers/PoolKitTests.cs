/*
 * Drives PoolManager by pool name through pushes, gets, timed fills and cleans, and checks that
 * BaseManager keeps one instance per opening of the game. xUnit builds a new instance of the class
 * for each test, so each starts with its own manager, template and root. Fills advance only as the
 * test steps the engine.
 */
using CardLanes;
using Krin.Testing;
using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>
/// The small kit: the named pool (oldest idle object first, a fill over time, and a clean that stops it) and the lazily
/// made manager.
/// </summary>
public sealed class PoolKitTests : EngineTest
{
    private readonly PoolManager pools;
    private readonly SceneObject template;

    public PoolKitTests()
    {
        pools = new SceneObject("Pools").AddComponent<PoolManager>();
        template = new SceneObject("Crate");
        pools.InitPool(new SceneObject("Root"));
    }

    [Fact]
    public void Pushed_objects_come_back_oldest_first_and_an_empty_pool_makes_a_copy()
    {
        // Despite its name, PoolisNUll answers true when objects wait under that name: false
        // before the pushes, true after them.
        Assert.False(pools.PoolisNUll("crates"));
        var (first, second) = (new SceneObject("A"), new SceneObject("B"));
        pools.PushPool("crates", first, null);
        pools.PushPool("crates", second, null);
        Assert.True(pools.PoolisNUll("crates"));
        Assert.Same(first, pools.GetPool("crates", template));
        Assert.Same(second, pools.GetPool("crates", template));
        // Both pushed objects are out by now, so this third get has to copy the template.
        var copy = pools.GetPool("crates", template);
        Assert.NotSame(template, copy);
        Assert.True(first.IsActive && copy.IsActive);
    }

    [Fact]
    public void A_fill_makes_its_copies_over_time_and_a_clean_stops_it()
    {
        pools.DefaultPool("crates", template, 3, 100);
        StepSeconds(0.25f);
        Assert.Equal(3, pools.poolDic["crates"].poollist.Count);
        Assert.All(pools.poolDic["crates"].poollist, crate => Assert.False(crate.IsActive));

        var filling = pools.DefaultPoolAsync("boxes", template, 10, 100);
        Step();
        pools.CleanPool();
        // The fill is awaited before the checks, since a copy added after the clean would show up
        // only then.
        StepUntil(() => filling.IsCompleted, seconds: 2);
        Assert.Empty(pools.poolDic);
        Assert.Null(pools.poolobj);
    }

    [Fact]
    public void Pushing_without_a_root_destroys_the_object()
    {
        pools.PushPool("crates", new SceneObject("Kept"), null);
        // The constructor has already set a root, so it is cleared and replaced with null before
        // the push under test.
        pools.CleanPool();
        pools.InitPool(null);
        var crate = new SceneObject("Crate");
        pools.PushPool("crates", crate, null);
        Assert.False(crate.IsAlive);
    }

    [Fact]
    public void A_lazily_made_manager_is_the_opening_s_own()
    {
        OpenedGame.Open();
        var first = BaseManager<Tally>.GetInstnace();
        Assert.Same(first, BaseManager<Tally>.GetInstnace());
        OpenedGame.Open();
        Assert.NotSame(first, BaseManager<Tally>.GetInstnace());
    }

    /// <summary>
    /// Private to this class, so no other test can have made its manager beforehand.
    /// </summary>
    private sealed class Tally;
}
