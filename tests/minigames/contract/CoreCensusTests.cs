namespace Krin.MiniGames.Contract.Tests;

/// <summary>A game's pool or state machine is a thin user of the kit's core, not a core of its own.</summary>
public sealed class CoreCensusTests
{
    [Fact]
    public void Every_type_named_for_a_concern_stands_on_the_kits_core()
    {
        var games = SingletonPlaces.GameAssemblies().ToList();
        Assert.NotEmpty(games);
        var strays = games.SelectMany(CoreCensus.Strays).ToList();
        Assert.True(
            strays.Count == 0,
            "Build a pool on the engine's Pool or ScenePool and a state machine on its StateSwitch, with options for "
                + "what is the game's own:\n"
                + string.Join("\n", strays)
        );
    }

    [Fact]
    public void A_planted_pool_or_machine_of_its_own_is_found_and_a_thin_user_is_not()
    {
        var strays = CoreCensus.Strays(typeof(CoreCensusTests).Assembly).ToList();
        Assert.Contains(
            strays,
            stray => stray.StartsWith(typeof(Planted.CoinPool).FullName!, StringComparison.Ordinal)
        );
        Assert.Contains(strays, stray => stray.StartsWith(typeof(Planted.DoorFsm).FullName!, StringComparison.Ordinal));
        Assert.DoesNotContain(strays, stray => stray.Contains(nameof(Planted.GemPool), StringComparison.Ordinal));
        Assert.DoesNotContain(
            strays,
            stray => stray.Contains(nameof(Planted.GateStateMachine), StringComparison.Ordinal)
        );
    }
}

/// <summary>Types of the census's own check: two cores of their own, and two thin users.</summary>
internal static class Planted
{
    public sealed class CoinPool
    {
        public readonly Queue<SceneObject> idle = new();
    }

    public sealed class DoorFsm
    {
        public int state;
    }

    public sealed class GemPool
    {
        public readonly Dictionary<string, Pool<SceneObject>> idle = [];
    }

    public sealed class GateStateMachine
    {
        public readonly Holder holder = new();

        public sealed class Holder
        {
            public readonly StateSwitch<int, object> machine = new();
        }
    }
}
