/*
 * Checks which item a pool hands out, when it makes a new one and what becomes of items it can't
 * keep. The tests fill a pool by giving items back, then take them and compare identities. The
 * last test does the same with scene objects, where waiting also means being hidden and moved back
 * under the pool's parent.
 */
namespace Krin.Engine.Tests;

public sealed class PoolTests : EngineTest
{
    private sealed class Item;

    /// <summary>
    /// Items 0, 1 and 2 wait in that order. The default takes 0, newest takes 2, a round after the
    /// last starts at 1 and a round from the first at 0.
    /// </summary>
    [Theory]
    [InlineData(false, PoolRound.None, 0)]
    [InlineData(true, PoolRound.None, 2)]
    [InlineData(false, PoolRound.AfterLast, 1)]
    [InlineData(false, PoolRound.FromFirst, 0)]
    public void A_waiting_item_goes_out_before_a_new_one_is_made_oldest_or_newest_first_or_in_turn(
        bool newest,
        PoolRound round,
        int expected
    )
    {
        int made = 0;
        var items = new[] { new Item(), new Item(), new Item() };
        var options = new PoolOptions { TakesNewest = newest, Round = round };
        var pool = new Pool<Item>(() => new Item(), options) { OnTake = _ => made++ };
        Array.ForEach(items, pool.GiveBack);
        Assert.Same(items[expected], pool.Take());
        Assert.Equal(2, pool.Count);
        pool.Take();
        pool.Take();
        Assert.NotSame(items[0], pool.Take());
        // OnTake runs for waiting and new items alike, so four takes count four although just the
        // last needed a new item.
        Assert.Equal(4, made);
        Assert.False(pool.TryTakeWaiting(out _));
    }

    /// <summary>
    /// After three takes, 2 and 0 come back. AfterLast last gave 0, so it skips 1, which is out,
    /// and gives 2, then 0. FromFirst searches from the start each time and gives 0, then 2.
    /// </summary>
    [Theory]
    [InlineData(PoolRound.AfterLast, new[] { 1, 2, 0, 2, 0 })]
    [InlineData(PoolRound.FromFirst, new[] { 0, 1, 2, 0, 2 })]
    public void A_round_hands_out_in_turn_over_every_item_skipping_those_in_use_and_grows_when_all_are(
        PoolRound round,
        int[] order
    )
    {
        var pool = new Pool<Item>(() => new Item(), new PoolOptions { Round = round });
        var items = new[] { new Item(), new Item(), new Item() };
        Array.ForEach(items, pool.GiveBack);
        var first = Enumerable.Range(0, 3).Select(_ => pool.Take()).ToList();
        pool.GiveBack(items[2]);
        // Giving the same item back twice must not let it out twice: the third take below has to
        // make a new one.
        pool.GiveBack(items[2]);
        pool.GiveBack(items[0]);
        var then = new[] { pool.Take(), pool.Take() };
        Assert.Equal(order.Select(index => items[index]), [.. first, .. then]);
        var made = pool.Take();
        Assert.DoesNotContain(made, items);
        // Members includes the items that are out, while enumerating the pool itself yields those
        // that wait.
        Assert.Equal([.. items, made], pool.Members);
        Assert.Empty(pool);
    }

    [Fact]
    public void A_round_passes_over_what_its_own_test_says_is_in_use_and_drops_the_unusable()
    {
        var shown = new HashSet<Item>();
        var gone = new HashSet<Item>();
        var pool = new Pool<Item>(() => new Item(), new PoolOptions { Round = PoolRound.FromFirst })
        {
            IsInUse = shown.Contains,
            IsUsable = item => !gone.Contains(item),
        };
        var items = new[] { new Item(), new Item(), new Item() };
        Array.ForEach(items, pool.GiveBack);
        shown.Add(items[0]);
        gone.Add(items[1]);
        Assert.Same(items[2], pool.Take());
        // With its own test for use, the pool doesn't count a taken item as in use, so the same
        // one comes again until the test says otherwise.
        Assert.Same(items[2], pool.Take());
        Assert.Equal([items[0], items[2]], pool.Members);
        shown.Add(items[2]);
        Assert.False(pool.TryTakeWaiting(out _));
        shown.Clear();
        Assert.Same(items[0], pool.Take());
        pool.Forget();
        Assert.Empty(pool.Members);
    }

    [Fact]
    public void Past_the_cap_a_given_back_item_is_dropped_and_a_repeat_is_ignored_when_asked()
    {
        var dropped = new List<Item>();
        var pool = new Pool<Item>(() => new Item(), new PoolOptions { Cap = 2, IgnoresRepeats = true })
        {
            OnDrop = dropped.Add,
        };
        var first = new Item();
        pool.GiveBack(first);
        pool.GiveBack(first);
        Assert.Single(pool);
        pool.WarmUp(5);
        // The first item already waits, so warming up adds one and stops at the cap of 2.
        Assert.Equal(2, pool.Count);
        var third = new Item();
        pool.GiveBack(third);
        Assert.Equal([third], dropped);
        pool.Clear();
        // The third item was dropped at the cap, and clearing drops the two that waited.
        Assert.Equal(3, dropped.Count);
        Assert.Empty(pool);
    }

    [Fact]
    public void A_scene_pool_hides_what_waits_passes_over_the_destroyed_and_destroys_what_is_past_its_cap()
    {
        var template = new Template("Coin");
        var parent = new SceneObject("Pool").Transform;
        var pool = new ScenePool(template, parent, new PoolOptions { Cap = 1 }, GivenBackPlace.AtParentOrigin);
        var (kept, destroyed, extra) = (pool.Take(), pool.Take(), pool.Take());
        kept.Transform.SetParent(null);
        kept.Transform.Position = new Vector3(3, 0, 0);
        pool.GiveBack(destroyed);
        // This item took up the cap of 1 and is destroyed while it waits. It must stop counting,
        // or kept would be over the cap and destroyed on its return.
        destroyed.DestroyNow();
        pool.GiveBack(kept);
        Assert.False(kept.IsActive);
        Assert.Same(parent, kept.Transform.Parent);
        Assert.Equal(Vector3.Zero, kept.Transform.LocalPosition);
        Assert.Same(kept, pool.Take());
        Assert.True(kept.IsActive);
        pool.GiveBack(kept);
        pool.GiveBack(extra);
        // The extra item's destruction is checked after a frame, when a requested destruction has
        // been carried out.
        Step();
        Assert.False(extra.IsAlive);
        Assert.Same(kept, pool.Take());
    }
}
