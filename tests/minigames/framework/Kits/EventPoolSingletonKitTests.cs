/*
 * Tests the kit's event hubs, its object pools and its singletons, along with the camera manager's
 * current instance. The small types at the top close the generic bases, so that each has static
 * state of its own to observe. The hubs take their bus from a static property, which the
 * constructor replaces before each test. Delayed releases are driven by stepping real time, and
 * destroyed objects are recognised by comparing them with null.
 */
using DezeveRera.Kits;

namespace DezeveRera.RuvG.Tests;

public sealed class Hub : MainCtxEvtManager<Hub>, xq.IGameEvents
{
    /// <summary>
    /// Null until the test constructor assigns it. Being static, it would otherwise carry listeners
    /// from one test into the next.
    /// </summary>
    public static xq.EventBus? Bus { get; set; }
}

public sealed class OtherHub : MainCtxEvtManager<OtherHub>, xq.IGameEvents
{
    public static xq.EventBus? Bus { get; set; }
}

public sealed class Pools : PoolManager<Pools>;

public sealed class Kept : SingletonComponentNoDestroy<Kept>;

public sealed class Counted : SingletonComponent<Counted>;

public sealed class Plain : Singleton<Plain>
{
    /// <summary>
    /// A private constructor means the base class cannot use a plain new and has to reach it by
    /// reflection.
    /// </summary>
    private Plain() { }

    public int inits;

    protected override void Init() => inits++;
}

public sealed class EventPoolSingletonKitTests : EngineTest
{
    private readonly List<string> heard = [];

    public EventPoolSingletonKitTests() => (Hub.Bus, OtherHub.Bus) = (new(), new());

    [Fact]
    public void Events_of_each_kind_and_each_hub_are_apart()
    {
        Action plain = () => heard.Add("plain");
        Hub.AddEvtListener("win", plain);
        // The same delegate is kept twice and so runs twice for one publication.
        Hub.AddEvtListener("win", plain);
        Hub.AddEvtListener("win", (object ctx) => heard.Add($"ctx {ctx}"));

        Assert.True(Hub.PubEvt("win"));
        // A publication with a value goes to the listeners that take one, and the plain ones stay
        // silent, hence a single "ctx 3".
        Assert.True(Hub.PubEvt("win", 3));
        Assert.False(OtherHub.PubEvt("win"));
        Assert.Equal(["plain", "plain", "ctx 3"], heard);

        // The result does not say that this delegate was found: an unknown one still gives true
        // while plain listeners remain. Once both copies are gone, publishing and removing give
        // false, although the listener that takes a value is still registered.
        Assert.True(Hub.RemoveEvtListener("win", () => { }));
        Assert.True(Hub.RemoveEvtListener("win", plain));
        Assert.True(Hub.PubEvt("win"));
        Assert.True(Hub.RemoveEvtListener("win", plain));
        Assert.False(Hub.PubEvt("win"));
        Assert.False(Hub.RemoveEvtListener("win", plain));
    }

    [Fact]
    public void The_search_starts_after_the_slot_probed_last()
    {
        int made = 0;
        var pool = new ObjectPool<string>(() => $"item {made++}", 3);
        var taken = new[] { pool.GetItem(), pool.GetItem(), pool.GetItem() };
        // Three items are made up front and the search begins after slot 0, giving 1, 2, 0. With
        // slot 0 probed last, the next search passes slot 1, which is taken, and finds the
        // released item 2.
        Assert.Equal(["item 1", "item 2", "item 0"], taken);
        pool.ReleaseItem("item 2");
        Assert.Equal("item 2", pool.GetItem());
        pool.ReleaseItem("stranger");
        Assert.Contains(
            Logged,
            entry => entry.Message == "This object pool does not contain the item provided: stranger"
        );
        // A pool of size zero still yields an item, made when asked for.
        Assert.Equal("item 0", new ObjectPool<string>(() => "item 0", 0).GetItem());
    }

    [Fact]
    public void The_pool_manager_grows_by_template_and_gives_back_later_in_real_time()
    {
        var template = new Template("Ball");
        var first = Pools.Instance.SpawnObject(template);
        var second = Pools.Instance.SpawnObject(template, Vector3.One, Quaternion.Identity);
        Assert.NotSame(first, second);
        Assert.Equal("SingletonObject", Pools.Instance.Owner.Name);
        Assert.True(first.IsActive && second.IsActive);

        Time.Scale = 0f;
        // The call answers true at once, but the object stays active until 0.5 s of real time have
        // passed: still active at 0.4 s, inactive at 0.6 s.
        Assert.True(Pools.Instance.ReleaseObject(first, 0.5f));
        StepSeconds(0.4f);
        Assert.True(first.IsActive);
        StepSeconds(0.2f);
        Assert.False(first.IsActive);
        // An object that is already free is refused, so it cannot be handed out to two holders.
        Assert.False(Pools.Instance.ReleaseObject(first));
        Assert.Same(first, Pools.Instance.SpawnObject(template));

        Pools.Instance.ClearPool();
        // Clearing destroys objects that are out as well as free ones: both were still held here.
        // The references remain, but a destroyed object compares equal to null.
        Assert.True(first == null && second == null);
    }

    [Fact]
    public void A_destroyed_free_object_heals_its_pool()
    {
        var template = new Template("Ball");
        var ball = Pools.Instance.SpawnObject(template);
        Pools.Instance.ReleaseObject(ball);
        // The pool is not told of this, so its next spawn has to notice the dead entry and deliver
        // a living object.
        ball.DestroyNow();
        Assert.True(Pools.Instance.SpawnObject(template) != null);
    }

    [Fact]
    public void Component_singletons_keep_the_first_that_wakes()
    {
        var first = new SceneObject("First").AddComponent<Kept>();
        var second = new SceneObject("Second").AddComponent<Kept>();
        Assert.Same(first, Kept.Instance);
        Assert.True(second == null);

        var (a, b) = (new SceneObject("A").AddComponent<Counted>(), new SceneObject("B").AddComponent<Counted>());
        Assert.Same(a, Counted.Instance);
        Assert.True(b == null);
        // Destroying the holder leaves the place empty: asking again neither revives nor makes an
        // instance.
        a.Owner.DestroyNow();
        Assert.Null(Counted.Instance);
        Assert.Same(Plain.Instance, Plain.Instance);
        Assert.Equal(1, Plain.Instance.inits);
    }

    [Fact]
    public void The_camera_manager_is_the_one_made_last_in_the_opening_in_play_and_none_once_it_closed()
    {
        KitEnter.Instance.Open(1, (_, done) => done(null), (_, _) => { });
        CameraManager MadeInTheOpening(string name)
        {
            var made = new SceneObject(name);
            // The parent is set before the component is added, so the manager already stands under
            // the opening's root when it wakes.
            made.Transform.SetParent(KitEnter.Instance.gameObj!.Transform);
            return made.AddComponent<CameraManager>();
        }
        MadeInTheOpening("First");
        var last = MadeInTheOpening("Last");
        Assert.Same(last, CameraManager.instance);

        KitEnter.Instance.Close();
        Assert.Null(CameraManager.instance);
        KitEnter.Instance.Open(1, (_, done) => done(null), (_, _) => { });
        // A new opening starts without a camera manager, even at the same level.
        Assert.Null(CameraManager.instance);
        KitEnter.Instance.Close();
    }
}
