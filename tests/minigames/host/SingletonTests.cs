using xq;

namespace Krin.MiniGames.Host.Tests;

/// <summary>The one place of the component singletons, as each record of options fills and empties it.</summary>
public class SingletonTests : EngineTest
{
    // The test's own classes are not among those that a new engine's state puts back.
    public SingletonTests()
    {
        SoleInstance<Probe>.Forget();
        SoleInstance<FirstProbe>.Forget();
        StaticState.Reset(typeof(SoleObject<Record>));
    }

    [Theory]
    [InlineData(nameof(SingletonOptions.Latest), "second")]
    [InlineData(nameof(SingletonOptions.LatestKept), "second")]
    [InlineData(nameof(SingletonOptions.First), "first")]
    public void Made_components_take_the_place_and_give_it_up_as_their_options_say(string options, string holder)
    {
        var kind = Kinds[options];
        var first = new SceneObject("first").AddComponent(new Probe { Kind = kind });
        var second = new SceneObject("second").AddComponent(new Probe { Kind = kind });
        Assert.Equal(holder, SoleInstance<Probe>.Current?.Owner.Name);

        var holding = SoleInstance<Probe>.Current!;
        holding.Owner.DestroyNow();
        Assert.Null(SoleInstance<Probe>.Current);
        // Even a place that keeps its destroyed component reads as none, and the next one made takes it.
        var third = new SceneObject("third").AddComponent(new Probe { Kind = SingletonOptions.First });
        Assert.Same(third, SoleInstance<Probe>.Current);
        Assert.NotEqual(first.IsAlive, second.IsAlive);
    }

    [Fact]
    public void Asking_finds_the_one_in_the_scene_or_makes_one_of_its_own()
    {
        var standing = new SceneObject("standing").AddComponent(new Probe { Kind = SingletonOptions.Found });
        Assert.Same(standing, SoleInstance<Probe>.Ask(SingletonOptions.Found));
        standing.Owner.DestroyNow();

        var made = SoleInstance<Probe>.Ask(SingletonOptions.FoundAndKept)!;
        Assert.Equal(nameof(Probe), made.Owner.Name);
        Assert.Same(made, SoleInstance<Probe>.Ask(SingletonOptions.FoundAndKept));
        Assert.Same(made, SoleInstance<Probe>.Current);
    }

    [Fact]
    public void A_sole_component_takes_the_place_by_its_options_and_gives_it_up_as_it_goes()
    {
        var first = new SceneObject("first").AddComponent<FirstProbe>();
        new SceneObject("second").AddComponent<FirstProbe>();
        Assert.Same(first, FirstProbe.Instance);
        first.Owner.DestroyNow();
        Assert.Null(FirstProbe.Instance);
    }

    [Fact]
    public void A_plain_object_is_made_once_for_the_process()
    {
        int made = 0;
        Record Make() => new(++made);
        Assert.Null(SoleObject<Record>.Current);
        var kept = SoleObject<Record>.Ask(Make);
        Assert.Same(kept, SoleObject<Record>.Ask(Make));
        Assert.Same(kept, SoleObject<Record>.Instance);
        Assert.Equal(1, made);
    }

    [Theory]
    [InlineData(nameof(SingletonOptions.Latest))]
    [InlineData(nameof(SingletonOptions.First))]
    public void A_manager_that_outlives_its_opening_is_no_later_openings(string options)
    {
        var entry = ManagedEnter.Instance;
        entry.Claims = Kinds[options];
        entry.Open(1, (_, done) => done(null), (_, _) => { });
        var first = entry.gameObj!.GetComponentInChildren<Probe>()!;
        Assert.Same(first, SoleInstance<Probe>.Current);
        // The manager leaves its tree and is kept, so the close does not destroy it.
        first.Transform.SetParent(null);
        first.Owner.KeepAcrossScenes();
        entry.Close();
        Assert.True(first.IsAlive);
        Assert.Null(SoleInstance<Probe>.Current);

        entry.Open(2, (_, done) => done(null), (_, _) => { });
        var second = entry.gameObj!.GetComponentInChildren<Probe>()!;
        Assert.NotSame(first, second);
        Assert.Same(second, SoleInstance<Probe>.Current);
        entry.Close();
        first.Owner.DestroyNow();
    }

    [Fact]
    public void Asking_for_the_manager_in_place_allocates_nothing_in_an_opening_or_a_tree_of_its_own()
    {
        new SceneObject("loose").AddComponent(new Probe { Kind = SingletonOptions.Latest });
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        var entry = ManagedEnter.Instance;
        entry.Open(1, (_, done) => done(null), (_, _) => { });
        var opened = entry.gameObj!.GetComponentInChildren<Probe>()!;
        Assert.Same(opened, SoleInstance<Probe>.Current);
        Assert.Equal(0, AllocatedAsking(1000));

        entry.Close();
        // With the opening closed, the tree of its own is found, past a kept root that holds none.
        Assert.Equal("loose", SoleInstance<Probe>.Current?.Owner.Name);
        Assert.Equal(0, AllocatedAsking(1000));
        kept.DestroyNow();
    }

    private static long AllocatedAsking(int times)
    {
        // As many asks again first, so that what the runtime does once as it warms a method up is not counted.
        Asks();
        return Allocation.LeastOf(Asks);

        void Asks()
        {
            for (int i = 0; i < times; i++)
                _ = SoleInstance<Probe>.Current;
        }
    }

    /// <summary>Opens a root whose manager claims its place with the options that the test sets.</summary>
    private sealed class ManagedEnter : MiniGameEntry<ManagedEnter>
    {
        public SingletonOptions Claims { get; set; } = SingletonOptions.Latest;

        protected override void OnOpen()
        {
            SpawnRoot(new Template("Managed").WithChildren(new Template("Manager").With(new Probe { Kind = Claims })));
            BeginPlay();
        }
    }

    private sealed record Record(int Number);

    private sealed class FirstProbe : SoleComponent<FirstProbe>
    {
        protected override SingletonOptions Options => SingletonOptions.First;
    }

    private static readonly Dictionary<string, SingletonOptions> Kinds = new()
    {
        [nameof(SingletonOptions.Latest)] = SingletonOptions.Latest,
        [nameof(SingletonOptions.LatestKept)] = SingletonOptions.LatestKept,
        [nameof(SingletonOptions.First)] = SingletonOptions.First,
    };

    private sealed class Probe : Component
    {
        public SingletonOptions Kind { get; init; } = SingletonOptions.Latest;

        protected override void OnCreate() => SoleInstance<Probe>.Claim(this, Kind);

        protected override void OnDestroy() => SoleInstance<Probe>.Release(this, Kind);
    }
}
