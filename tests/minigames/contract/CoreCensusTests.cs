using Krin.Engine.Motion;
using Krin.Engine.UI;

namespace Krin.MiniGames.Contract.Tests;

/// <summary>
/// A game's pool, state machine, event hub, stick or camera follow is a thin user of the core, not a core of its own.
/// </summary>
public sealed class CoreCensusTests
{
    [Fact]
    public void Every_type_named_for_a_concern_stands_on_its_core()
    {
        var games = SingletonPlaces.GameAssemblies().ToList();
        Assert.NotEmpty(games);
        Assert.All(
            CoreCensus.Concerns,
            concern => Assert.True(games.Any(game => CoreCensus.Named(game, concern).Any()), concern.Name)
        );
        var strays = games.SelectMany(CoreCensus.Strays).ToList();
        Assert.True(
            strays.Count == 0,
            "Build a pool on the engine's Pool or ScenePool, a state machine on its StateSwitch, a stick on its Stick, "
                + "an event hub on the opening's EventBus (through a BusHub) "
                + "and a camera's follow on its FollowMotion or CameraRig, with options for what is the game's own "
                + "(or name what they are):\n"
                + string.Join("\n", strays)
        );
    }

    [Theory]
    [InlineData(typeof(Planted.CoinPool), true)]
    [InlineData(typeof(Planted.DoorFsm), true)]
    [InlineData(typeof(Planted.LooseJoystick), true)]
    [InlineData(typeof(Planted.CameraFollowOfItsOwn), true)]
    [InlineData(typeof(Planted.CameraMovementOfItsOwn), true)]
    [InlineData(typeof(Planted.ShotEventCenter), true)]
    [InlineData(typeof(Planted.GemPool), false)]
    [InlineData(typeof(Planted.GateStateMachine), false)]
    [InlineData(typeof(Planted.InheritedRocker), false)]
    [InlineData(typeof(Planted.RigCameraFollower), false)]
    [InlineData(typeof(Planted.HitEventHub), false)]
    public void A_planted_core_of_its_own_is_found_and_a_thin_user_is_not(Type planted, bool stray)
    {
        var strays = CoreCensus.Strays(typeof(CoreCensusTests).Assembly).ToList();
        Assert.Equal(stray, strays.Any(line => line.StartsWith(planted.FullName + " ", StringComparison.Ordinal)));
    }
}

/// <summary>Types of the census's own check: cores of their own, and thin users.</summary>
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

    public class LooseJoystick
    {
        public Vector2 Offset { get; set; }
    }

    public sealed class CameraFollowOfItsOwn
    {
        public Vector3 velocity;
    }

    public sealed class CameraMovementOfItsOwn
    {
        public float smooth;
    }

    public static class ShotEventCenter
    {
        public static readonly Dictionary<int, Action> listeners = [];
    }

    public sealed class HitEventHub
    {
        public readonly xq.BusHub events = new(typeof(HitEventHub));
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

    public class StickHolder
    {
        private readonly Stick stick = new();

        public bool Held => stick.IsHeld;
    }

    public sealed class InheritedRocker : StickHolder;

    public sealed class RigCameraFollower
    {
        public CameraRig? Rig { get; set; }
    }
}
