/*
 * Tests the prefab pools, the static collection and object pools, and two small helpers for JSON
 * values and canvas groups. A prefab pool keeps free instances per asset path, and its options
 * decide where they hang, which is reused first and what a missing template means. GamePool and
 * NewestPool set such options, while Manager builds the plain version. Pooled counts the notices
 * an instance receives. The static pools are tied to the opening in play, so their tests open and
 * close a KitEnter.
 */
using System.Text.Json.Nodes;
using VirOzurur;

namespace DezeveRera.RuvG.Tests;

public sealed class Pooled : Component, PrefabPoolManager.IPoolItem
{
    /// <summary>
    /// The pair shows how often the pool told this item of being reused and of being given back. A
    /// fresh instance has heard of neither.
    /// </summary>
    public int spawned,
        recovered;

    public void OnSpawnFromPool() => spawned++;

    public void OnRecoverToPool() => recovered++;
}

/// <summary>A game's own pool, as the flight games keep theirs.</summary>
public sealed class GamePool : PrefabPoolManager<GamePool>
{
    /// <summary>
    /// With these options instances live under the pool's RootTrans, and an entry without a
    /// template yields null.
    /// </summary>
    protected override PrefabPoolOptions Options { get; } =
        new()
        {
            UsesOwnRoot = true,
            SkipsMissingTemplate = true,
            ItemKeepsTellList = true,
        };
}

/// <summary>A pool that hands out the instance given back last, as the island game's does.</summary>
public sealed class NewestPool : PrefabPool
{
    /// <summary>
    /// NewestFirst makes the free instances a stack, so the one returned last goes out first.
    /// </summary>
    protected override PrefabPoolOptions Options { get; } = new() { UsesOwnRoot = true, NewestFirst = true };

    /// <summary>
    /// The parent of instances is read from RootTrans, which a test must set before asking for any.
    /// </summary>
    protected override Transform? CurrentRoot => RootTrans;

    /// <summary>Reads the items set after creation.</summary>
    public void ReadItems() => OnCreate();
}

public sealed class PrefabKitTests : EngineTest
{
    private const string Ball = "pf/ball";

    private static PrefabPoolManager Manager() =>
        new SceneObject("Pools").AddComponent(
            new PrefabPoolManager
            {
                mPrefabArr =
                [
                    new()
                    {
                        assetPath = Ball,
                        assetObj = new Template("Ball").WithChildren(
                            new Template("Inner").Inactive().With(new Pooled())
                        ),
                    },
                ],
            }
        );

    [Fact]
    public void Instances_come_back_oldest_first_and_only_reused_ones_hear_of_it()
    {
        var pools = Manager();
        var (a, b) = (pools.Get(Ball)!, pools.Get(Ball)!);
        // A newly made instance is not told that it was spawned. Only one coming back from the
        // free list is.
        Assert.Equal(0, a.GetComponentInChildren<Pooled>(includeInactive: true)!.spawned);
        pools.Recycle(a);
        pools.Recycle(b);
        Assert.False(a.IsActive);
        Assert.Same(a, pools.Get(Ball));
        Assert.Same(b, pools.Get(Ball));
        var inner = a.GetComponentInChildren<Pooled>(includeInactive: true)!;
        // One return and one reuse give one notice each.
        Assert.Equal((1, 1), (inner.spawned, inner.recovered));
        Assert.Null(pools.Get("pf/none"));
    }

    [Fact]
    public void An_instance_given_back_twice_is_handed_out_once_and_heard_of_once()
    {
        var pools = Manager();
        var ball = pools.Get(Ball)!;
        pools.Recycle(ball);
        // The second return is ignored. Were it queued, the same ball would be handed to two
        // holders, and the later NotSame check would fail.
        pools.Recycle(ball);
        Assert.Same(ball, pools.Get(Ball));
        Assert.NotSame(ball, pools.Get(Ball));
        Assert.Equal(1, ball.GetComponentInChildren<Pooled>(includeInactive: true)!.recovered);
    }

    [Fact]
    public void A_game_pool_keeps_its_own_instance_and_objects_under_its_root_and_gives_nothing_for_no_template()
    {
        var kit = Manager();
        var root = new SceneObject("Root");
        var pools = new SceneObject("GamePools").AddComponent(
            new GamePool
            {
                RootTrans = root.Transform,
                mPrefabArr =
                [
                    new() { assetPath = Ball, assetObj = new Template("Ball").With(new Pooled()) },
                    new() { assetPath = "pf/empty" },
                ],
            }
        );
        // Each closed pool type has its own static Instance, so adding the game's pool does not
        // displace the kit's.
        Assert.Same(kit, PrefabPoolManager.Instance);
        Assert.Same(pools, GamePool.Instance);

        Assert.Null(pools.Get("pf/empty"));
        var ball = pools.Get(Ball)!;
        Assert.Same(root.Transform, ball.Transform.Parent);
        // The ball is detached first, so finding it under the root again shows that the return did
        // the moving.
        ball.Transform.SetParent(null);
        pools.Recycle(ball);
        Assert.Same(root.Transform, ball.Transform.Parent);
        Assert.Same(ball, pools.Get(Ball));
        Assert.Equal((1, 1), (ball.GetComponent<Pooled>()!.spawned, ball.GetComponent<Pooled>()!.recovered));
        Assert.Empty(pools.mPrefabArr[0].mCacheList);

        pools.Owner.DestroyNow();
        // Destroying the game's pool empties only its own place.
        Assert.Null(GamePool.Instance);
        Assert.Same(kit, PrefabPoolManager.Instance);
    }

    [Fact]
    public void A_pool_that_reuses_the_newest_places_under_the_parent_at_its_origin_and_passes_over_destroyed_ones()
    {
        var pools = new SceneObject("NewestPools").AddComponent(new NewestPool());
        // The root is the pool's own transform, which exists only after the component is added.
        // Creation has already run by then, so ReadItems must run it again for the array set below
        // to count.
        pools.RootTrans = pools.Transform;
        pools.mPrefabArr = [new() { assetPath = Ball, assetObj = new Template("Ball").At(1, 2, 3) }];
        pools.ReadItems();
        var parent = new SceneObject("Boat");
        parent.Transform.Position = new Vector3(5, 0, 0);
        var (a, b, c) = (pools.Get(Ball, parent.Transform)!, pools.Get(Ball, null)!, pools.Get(Ball, null)!);
        // The instance takes the parent's origin, a local position of zero, and not the template's
        // 1, 2, 3.
        Assert.Equal((parent.Transform, Vector3.Zero), (a.Transform.Parent!, a.Transform.LocalPosition));
        pools.Recycle(a);
        pools.Recycle(b);
        pools.Recycle(c);
        // The newest free instance dies while pooled, so the next request must pass over it to b,
        // and the one after that gets a.
        c.DestroyNow();
        Assert.Same(b, pools.Get(Ball, parent.Transform));
        Assert.Same(a, pools.Get(Ball, parent.Transform));
        Assert.True(a.IsActive);
        Assert.Equal(Vector3.Zero, a.Transform.LocalPosition);
        // Giving back null is allowed and does nothing that the test can see, above all no
        // exception.
        pools.Recycle(null);
    }

    [Fact]
    public void A_delayed_recycle_checks_the_object_when_its_time_comes()
    {
        var pools = Manager();
        var (kept, stripped) = (pools.Get(Ball)!, pools.Get(Ball)!);
        pools.Recycle(kept, 0.5f);
        pools.Recycle(stripped, 0.5f);
        // Without this component the object can no longer be matched to its pool. When the delay
        // ends it is destroyed, whereas the intact one is only switched off.
        stripped.GetComponent<PrefabPoolManager.PoolItemInfo>()!.DestroyNow();
        StepSeconds(0.4f);
        Assert.True(kept.IsActive);
        StepSeconds(0.2f);
        Assert.False(kept.IsActive);
        Assert.True(stripped == null);
    }

    [Fact]
    public void Pooled_collections_come_back_empty_and_objects_as_they_were()
    {
        // Recycled lists are kept only while an opening is in play, so the reuse below needs one.
        KitEnter.Instance.Open(1, (_, done) => done(null), (_, _) => { });
        var list = ListPoolStatic<int>.Get();
        list.Add(1);
        ListPoolStatic<int>.Recycle(list);
        Assert.Same(list, ListPoolStatic<int>.Get());
        // The list went in holding 1, so the pool has cleared it between return and reuse.
        Assert.Empty(list);
        KitEnter.Instance.Close();

        var pool = new VirOzurur.ObjectPool<string>(() => "new");
        pool.Recycle("old");
        pool.Recycle("old");
        // This pool does not look for duplicates: an object returned twice goes out twice, and the
        // factory serves once the pool is empty.
        Assert.Equal(["old", "old", "new"], new[] { pool.Alloc(), pool.Alloc(), pool.Alloc() });
    }

    /// <summary>A plain object of a game, as a pool hands it out and takes it back unchanged.</summary>
    public sealed class Note
    {
        public string text = "";
    }

    [Fact]
    public void What_one_opening_gave_back_to_a_pool_no_later_opening_takes()
    {
        (List<int>, Dictionary<int, int>, Note, HashSet<int>) GiveBack()
        {
            // One object is taken from each of the four pools and returned below, so a single call
            // seeds them all.
            var given = (
                ListPoolStatic<int>.Get(),
                DictionaryPoolStatic<int, int>.Get(),
                ObjectPoolStatic<Note>.Get(),
                CollectionPool<HashSet<int>, int>.Take()
            );
            // Objects come back as they were, so this text would give away a reused note.
            given.Item3.text = "first opening's";
            ListPoolStatic<int>.Recycle(given.Item1);
            DictionaryPoolStatic<int, int>.Recycle(given.Item2);
            ObjectPoolStatic<Note>.Recycle(given.Item3);
            CollectionPool<HashSet<int>, int>.Give(given.Item4);
            return given;
        }
        KitEnter.Instance.Open(1, (_, done) => done(null), (_, _) => { });
        var (list, map, note, set) = GiveBack();
        KitEnter.Instance.Close();

        KitEnter.Instance.Open(1, (_, done) => done(null), (_, _) => { });
        // The opening is a new one, even at the same level, so each pool must make a fresh object.
        Assert.NotSame(list, ListPoolStatic<int>.Get());
        Assert.NotSame(map, DictionaryPoolStatic<int, int>.Get());
        Assert.Equal("", ObjectPoolStatic<Note>.Get().text);
        Assert.NotSame(set, CollectionPool<HashSet<int>, int>.Take());
        KitEnter.Instance.Close();
        // Between openings nothing is kept either.
        GiveBack();
        // The note just returned had its text changed, so an empty text shows that it was dropped.
        Assert.Equal("", ObjectPoolStatic<Note>.Get().text);
    }

    [Fact]
    public void Json_values_read_by_type_and_missing_ones_as_defaults()
    {
        // The value of b is a string, yet it reads as a bool because the text is parsed into the
        // requested type.
        var json = JsonNode.Parse("""{"n": 5, "s": "x", "b": "true"}""")!.AsObject();
        Assert.Equal(5, json.GetJsonValue<int>("n"));
        Assert.Equal(0, json.GetJsonValue<int>("none"));
        Assert.Null(json.GetJsonValue<string>("none"));
        Assert.Equal("x", json.GetJsonValue<string>("s"));
        Assert.True(json.GetJsonValue<bool>("b"));
        // A missing key falls back to the default, but a present value that cannot be parsed
        // throws, so bad data is not mistaken for absence.
        Assert.Throws<FormatException>(() => json.GetJsonValue<int>("s"));
    }

    [Fact]
    public void A_hidden_group_lets_touches_through()
    {
        var group = new SceneObject("Panel").AddComponent<CanvasGroup>();
        group.SetGroupVisible(false);
        Assert.Equal((0f, false, false), (group.Alpha, group.Interactable, group.BlocksRaycasts));
        // The component is already there, so it is returned and no second one is added.
        Assert.Same(group, group.Owner.AddCompIfNull<CanvasGroup>());
    }
}
