/*
 * Checks the pools of scene objects a game hands out by template name, then a pool that goes by
 * visibility and one for collections. Pools launches a game whose manager warms a pool for each of
 * two templates and returns that manager. The tests spawn and release through it and look into
 * prefabLookup for the slots behind. In those pools an object counts as used until it is released,
 * whether it is visible or not, whereas in RuvHiddenPool an inactive copy is a free one.
 */
namespace DezeveRera.RuvG.Tests;

public sealed class PoolTests : EngineTest
{
    private RuvPoolMgr Pools(RuvGameOptions? options = null, bool logStatus = false)
    {
        var list = new RuvReferSo { list = [new Template("Bullet"), new Template("Coin")] };
        GameTree.Launch(
            GameTree.Template(
                "Game",
                options ?? RuvGameOptions.Framework,
                new RuvPoolMgr { poolRefer = list, logStatus = logStatus }
            )
        );
        return RuvGame.GetMgr<RuvPoolMgr>()!;
    }

    [Fact]
    public void Each_listed_template_gets_a_pool_of_two_inactive_objects_and_the_status_is_logged()
    {
        var pools = Pools(logStatus: true);
        Assert.Equal(["Bullet", "Coin"], pools.prefabLookup.Keys);
        Assert.All(pools.prefabLookup.Values, pool => Assert.Equal(2, pool.Count));
        Assert.All(pools.prefabLookup["Bullet"].Items, made => Assert.False(made.IsActive));
        Assert.True(pools.isAsyncInited);
        Step();
        // The status is written in a frame, not while the pools are made, which is why a step
        // comes first.
        Assert.Contains(Logged, entry => entry.Message == "Object Pool for Prefab: Bullet In Use: 0 Total 2");
    }

    [Fact]
    public void The_search_begins_after_the_slot_handed_out_last_and_the_pool_grows_when_all_are_out()
    {
        var pools = Pools();
        // Copied before anything is spawned, so the order of the slots can be compared with the
        // order of the hand-outs.
        var slots = pools.prefabLookup["Bullet"].Items.ToList();
        var taken = Enumerable.Range(0, 3).Select(_ => pools.spawnObject("Bullet")!).ToList();

        // The search starts after slot 0, so slot 1 comes first and then it wraps to slot 0. The
        // third spawn finds both out and adds a slot, which makes 3.
        Assert.Equal([slots[1], slots[0]], taken[..2]);
        Assert.All(taken, made => Assert.True(made.IsActive));
        taken.ForEach(made => pools.releaseObject(made));
        Assert.Equal(3, pools.prefabLookup["Bullet"].Count);
        Assert.Equal(0, pools.prefabLookup["Bullet"].CountUsedItems);
        Assert.All(taken, made => Assert.False(made.IsActive));
    }

    [Fact]
    public void An_object_destroyed_on_release_is_never_handed_out_again()
    {
        var pools = Pools();
        var first = pools.spawnObject("Bullet")!;
        pools.releaseObject(first, returnToPool: false);
        // The release asks for destruction, which has taken effect once the frame is over.
        Step();

        var next = new[] { pools.spawnObject("Bullet"), pools.spawnObject("Bullet") };
        Assert.All(next, made => Assert.True(made != null));
        // Slot 1 was destroyed, slot 0 is handed out and one object is added: the count of 3 still
        // includes the dead slot.
        Assert.Equal(3, pools.prefabLookup["Bullet"].Count);
    }

    [Fact]
    public void Hiding_all_keeps_the_objects_out_and_a_foreign_object_is_destroyed_with_a_warning()
    {
        var pools = Pools();
        var out1 = pools.spawnObject("Coin")!;
        // Hiding is not releasing: the coin becomes inactive but still counts as used.
        pools.ReturnPoolAll();
        Assert.False(out1.IsActive);
        Assert.Equal(1, pools.prefabLookup["Coin"].CountUsedItems);

        // A name that has a pool already keeps it, so the 5 asked for here are not made.
        pools.warmPool("Coin", new Template("Coin"), 5);
        Assert.Equal(2, pools.prefabLookup["Coin"].Count);
        var stranger = new SceneObject("Stranger");
        // This form leaves an object it does not know untouched, while releaseObject below
        // destroys it and logs a warning.
        pools.ReleaseObjectWithOutDestroy(stranger);
        Assert.True(stranger != null && stranger.IsActive);
        pools.releaseObject(stranger);
        Step();
        Assert.True(stranger == null);
        Assert.Contains(Logged, entry => entry.Message == "No pool contains the object: Stranger");
        Assert.Null(pools.spawnObject("Missing", Vector3.Zero, Quaternion.Identity));
        Assert.Contains(Logged, entry => entry.Message == "no pool : Missing");
    }

    [Fact]
    public void A_copy_that_keeps_returned_objects_active_does_so_and_destroys_strangers_silently()
    {
        var pools = Pools(
            new RuvGameOptions
            {
                PoolReturn = PoolReturn.KeepActive,
                WarnUnknownPoolObject = false,
                WarnForeignPoolItem = true,
            }
        );
        var parent = new SceneObject("Parked").Transform;
        pools.poolDefaultParent = parent;
        var made = pools.spawnObject("Bullet")!;
        // Under KeepActive a returned object is not hidden but moved under poolDefaultParent.
        pools.releaseObject(made);
        Assert.True(made.IsActive);
        Assert.Same(parent, made.Transform.Parent);
        pools.releaseObject(new SceneObject("Stranger"));
        // The object is back already, so the pool itself no longer finds it among those handed
        // out. That warning has its own option, apart from the one for strangers, which is off
        // here.
        pools.prefabLookup["Bullet"].ReleaseItem(made);

        Assert.DoesNotContain(Logged, entry => entry.Message.StartsWith("No pool contains"));
        Assert.Contains(
            Logged,
            entry => entry.Message.StartsWith("This object pool does not contain the item provided: ")
        );
    }

    [Fact]
    public void The_scaled_forms_place_the_object()
    {
        var pools = Pools();
        var made = pools.spawnObject("Bullet", 2f, new Vector3(1, 2, 3), Quaternion.Euler(0, 90, 0))!;
        Assert.Equal(new Vector3(2f), made.Transform.LocalScale);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), made.Transform.Position) < 1e-4f);
    }

    /// <summary>
    /// Without FromFirst the search begins after slot 0 and finds copy 1; with it, copy 0 comes
    /// first.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_hidden_copy_is_free_and_a_pool_that_does_not_grow_hands_out_none_when_all_show(
        bool fromFirst,
        int takenFirst
    )
    {
        var pool = new RuvHiddenPool(
            () =>
            {
                var copy = new SceneObject("Copy");
                // A new copy has to be hidden, since a visible one would count as taken from the
                // start.
                copy.SetActive(false);
                return copy;
            },
            2,
            new RuvPoolSearch { FromFirst = fromFirst, Grows = false }
        );
        var copies = pool.Items.ToList();
        Assert.True(pool.TryGetItem(out var first));
        Assert.Same(copies[takenFirst], first);
        // The pool does not show what it hands out. Until the taker does, the same copy is still
        // free.
        first.SetActive(true);
        Assert.True(pool.TryGetItem(out var second));
        second.SetActive(true);
        Assert.False(pool.TryGetItem(out _));

        pool.HideAll();
        // HideAll frees both copies, but the destroyed one has to be passed over. It is not
        // replaced either, so the count stays at 2.
        first.DestroyNow();
        Assert.True(pool.TryGetItem(out var again));
        Assert.Same(second, again);
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void A_collection_given_back_comes_out_again_empty()
    {
        KitEnter.Instance.Open(1, (_, done) => done(null), (_, _) => { });
        var visited = CollectionPool<HashSet<string>, string>.Take();
        visited.Add("kept");
        CollectionPool<HashSet<string>, string>.Give(visited);
        var again = CollectionPool<HashSet<string>, string>.Take();
        // The same set comes back without "kept", so giving it back has cleared it. While it is
        // out, a further take must yield another set.
        Assert.Same(visited, again);
        Assert.Empty(again);
        Assert.NotSame(again, CollectionPool<HashSet<string>, string>.Take());
        KitEnter.Instance.Close();
    }
}
