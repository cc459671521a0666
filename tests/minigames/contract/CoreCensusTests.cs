using System.Globalization;
using System.Text.Json;
using Krin.Engine.Motion;
using Krin.Engine.Rendering;
using Krin.Engine.UI;
using Xunit.Abstractions;

namespace Krin.MiniGames.Contract.Tests;

/// <summary>
/// A game's pool, state machine, event hub, stick or camera follow is a thin user of the core, not a core of its own.
/// </summary>
public sealed class CoreCensusTests(ITestOutputHelper output)
{
    [Fact]
    public void Every_type_named_for_a_concern_stands_on_its_core()
    {
        var games = CoreCensus.GameAssemblies().ToList();
        Assert.NotEmpty(games);
        Assert.All(
            CoreCensus.Concerns,
            concern => Assert.True(games.Any(game => CoreCensus.Named(game, concern).Any()), concern.Name)
        );
        var strays = games.SelectMany(CoreCensus.Strays).ToList();
        Assert.True(
            strays.Count == 0,
            "Build a pool on the engine's Pool or ScenePool, a state machine on its StateSwitch, a stick on its Stick, "
                + "an event hub on the opening's EventBus (through a BusHub), a camera's follow on its FollowMotion or CameraRig and a "
                + "camera's shake on its Shake, with options for what is the game's own "
                + "(or name what they are):\n"
                + string.Join("\n", strays)
        );
    }

    [Fact]
    public void Every_exempt_type_is_still_found_by_its_concern()
    {
        var found = CoreCensus
            .GameAssemblies()
            .SelectMany(game => CoreCensus.Concerns.SelectMany(concern => CoreCensus.Named(game, concern)))
            .Select(type => type.FullName)
            .ToHashSet();
        var stale = CoreCensus
            .Concerns.SelectMany(concern => concern.Exempt)
            .Where(name => !found.Contains(name))
            .ToList();
        Assert.True(stale.Count == 0, "Exempt, but no longer found: " + string.Join(", ", stale));
    }

    [Fact]
    public void Every_static_accessor_form_and_every_static_that_holds_state_is_counted_where_it_is_used()
    {
        var figures = StaticReaches.Count([typeof(Planted.Reaches), typeof(Planted.Registry), typeof(Planted.Kept)]);
        Assert.All(
            StaticReaches.Forms,
            form => Assert.Equal(form is "Instance" or "Current" ? 2 : 1, figures.ByForm[form])
        );
        // The registry's Ins hands on its Instance and its instance the sole one: definitions, not uses. Its Inst is
        // read-only and empty for good, so it holds nothing, though reading it is a use. The kept tables are read on
        // one line.
        Assert.Equal(8, figures.Lines);
        Assert.Equal(1, figures.SoleInstanceAccessors);
        Assert.Equal(
            [
                "Registry.<Instance>k__BackingField",
                "Registry.opened",
                "Kept.loaded",
                "Kept.costs",
                "Kept.openFormat",
                "Kept.ownNumbers",
                "Kept.ownBus",
                "Kept.counting",
            ],
            figures.HeldFields.Select(field => $"{field.DeclaringType!.Name}.{field.Name}")
        );
        Assert.Equal(8, figures.PublicHeldFields);
    }

    [Fact]
    public void A_face_s_own_static_operations_are_definitions_while_it_holds_no_state()
    {
        var figures = StaticReaches.Count([
            typeof(Planted.Bell),
            typeof(Planted.CountedBell),
            typeof(Planted.Ringer),
            typeof(Planted.KeptLamp),
            typeof(Planted.LampHolder),
        ]);
        Assert.Equal([typeof(Planted.Bell)], figures.Faces);
        // The bell's own Ring is a definition; its Echo is no static operation, the counted bell keeps its rings in a
        // static, the ringer is another type, and the lamp's accessor ends in a static that a holder keeps.
        Assert.Equal(
            [
                "Bell.Current",
                "CountedBell.Current",
                "CountedBell.rings",
                "Bell.Current",
                "KeptLamp.Instance",
                "LampHolder.kept",
            ],
            figures.ReachingLines.Select(line => figures.Reached[line])
        );
        Assert.Equal(
            ["CountedBell.rings", "LampHolder.kept"],
            figures.HeldFields.Select(field => $"{field.DeclaringType!.Name}.{field.Name}")
        );
    }

    [Fact]
    public void A_generic_class_s_static_is_told_by_the_values_of_its_closed_forms()
    {
        var figures = StaticReaches.Count([
            typeof(Planted.Hubs<>),
            typeof(Planted.GameHubs),
            typeof(Planted.LoneHubs<>),
        ]);
        Assert.Equal(
            ["Hubs`1.own", "LoneHubs`1.routed"],
            figures.HeldFields.Select(field => $"{field.DeclaringType!.Name}.{field.Name}")
        );
    }

    /// <summary>
    /// The games reach no more statics than they do now; the figures go down as the games keep what an opening holds
    /// in the opening and take it from there. A static counts by what it holds and how long it lives: one whose value
    /// can change across openings (a writable field, a collection, an object that can change, a delegate whose closure
    /// keeps state) does, and a constant, an immutable value, a read-only field of an immutable type or whose value
    /// cannot change (settings made read-only, a hub that only names its bus) or an operator does not. A line counts where it takes
    /// an instance from a static accessor or touches such a field, outside a static accessor or property of its own
    /// and outside a stateless face's own static operations (see <see cref="StaticReaches"/>).
    /// </summary>
    [Fact]
    public void The_games_reach_no_more_statics_than_they_did()
    {
        var figures = StaticReaches.Count(CoreCensus.GameAssemblies());
        output.WriteLine(figures.Listed());
        // scripts/static-census.sh asks for the listing in a file of its choice.
        if (Environment.GetEnvironmentVariable("KRIN_STATIC_CENSUS") is { Length: > 0 } listing)
            File.WriteAllText(listing, figures.Listed());
        Assert.True(figures.Lines <= MostLines && figures.AccessorLines <= MostAccessorLines, figures.Listed());
        Assert.True(figures.HeldFields.Count <= MostFieldsThatHoldState, figures.Listed());
    }

    private const int MostLines = 15;
    private const int MostAccessorLines = 10;
    private const int MostFieldsThatHoldState = 69;

    [Theory]
    [InlineData(typeof(Planted.CoinPool), true)]
    [InlineData(typeof(Planted.DoorFsm), true)]
    [InlineData(typeof(Planted.LooseJoystick), true)]
    [InlineData(typeof(Planted.CameraFollowOfItsOwn), true)]
    [InlineData(typeof(Planted.CameraMovementOfItsOwn), true)]
    [InlineData(typeof(Planted.SpareShells), true)]
    [InlineData(typeof(Planted.KeyedSpares), true)]
    [InlineData(typeof(Planted.DoorLatch), true)]
    [InlineData(typeof(Planted.ChaseView), true)]
    [InlineData(typeof(Planted.HeroWatch), true)]
    [InlineData(typeof(Planted.ShellRow), false)]
    [InlineData(typeof(Planted.LatchShown), false)]
    [InlineData(typeof(Planted.HeroWatchOnCore), false)]
    [InlineData(typeof(Planted.PanView), false)]
    [InlineData(typeof(Planted.ShotEventCenter), true)]
    [InlineData(typeof(Planted.HitEventHub), false)]
    [InlineData(typeof(Planted.GemPool), false)]
    [InlineData(typeof(Planted.OpeningShellPool), false)]
    [InlineData(typeof(Planted.GateStateMachine), false)]
    [InlineData(typeof(Planted.InheritedRocker), false)]
    [InlineData(typeof(Planted.RigCameraFollower), false)]
    [InlineData(typeof(Planted.JoltOfItsOwn), true)]
    [InlineData(typeof(Planted.ViewRattle), true)]
    [InlineData(typeof(Planted.JoltOnCore), false)]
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

    /// <summary>Copies hidden when they come back and shown when taken, in a stack of its own.</summary>
    public sealed class SpareShells
    {
        private readonly Stack<SceneObject> shells = new();

        public SceneObject? Take()
        {
            if (!shells.TryPop(out var shell))
                return null;
            shell.SetActive(true);
            return shell;
        }

        public void GiveBack(SceneObject shell)
        {
            shell.SetActive(false);
            shells.Push(shell);
        }
    }

    /// <summary>Spare copies of each kind in a map of queues.</summary>
    public sealed class KeyedSpares
    {
        private readonly Dictionary<string, Queue<Component>> idle = [];

        public Component? Take(string kind) => idle.TryGetValue(kind, out var kept) ? kept.Dequeue() : null;

        public void GiveBack(string kind, Component copy) => idle[kind].Enqueue(copy);
    }

    /// <summary>The objects on a row, taken off and added, but none kept for reuse.</summary>
    public sealed class ShellRow
    {
        private readonly List<SceneObject> shells = [];

        public SceneObject TakeFirst()
        {
            var first = shells[0];
            shells.RemoveAt(0);
            return first;
        }

        public void Add(SceneObject shell) => shells.Add(shell);
    }

    public enum LatchState
    {
        Open,
        Shut,
    }

    /// <summary>The next state decided by the current one and the push.</summary>
    public sealed class DoorLatch
    {
        private LatchState state;

        public void Fire(bool push)
        {
            if (state == LatchState.Open && push)
                state = LatchState.Shut;
            else if (state == LatchState.Shut && !push)
                state = LatchState.Open;
        }
    }

    /// <summary>A state that is only set and read, with no transition of its own.</summary>
    public sealed class LatchShown
    {
        private LatchState state;

        public void Show(LatchState shown) => state = shown;

        public bool IsShut => state == LatchState.Shut;
    }

    /// <summary>On the camera's object, its own position after the target's.</summary>
    [Requires(typeof(Camera))]
    public sealed class ChaseView : Component
    {
        public Transform? target;

        protected override void OnLateFrame() => Chase();

        private void Chase()
        {
            if (target is not null)
                Transform.Position = Vector3.Lerp(Transform.Position, target.Position, 0.1f);
        }
    }

    /// <summary>A camera that it holds, set after the hero each frame.</summary>
    public sealed class HeroWatch : Component
    {
        public Camera? view;
        public SceneObject? hero;

        protected override void OnFrame()
        {
            if (view is not null && hero is not null)
                view.Transform.Position = hero.Transform.Position + new Vector3(0, 2, -10);
        }
    }

    /// <summary>The same through the engine's follow.</summary>
    public sealed class HeroWatchOnCore : Component
    {
        private readonly FollowMotion follow = new() { Offset = new Vector3(0, 2, -10) };
        public Camera? view;
        public SceneObject? hero;

        protected override void OnFrame()
        {
            if (view is not null && hero is not null)
                view.Transform.Position = follow.Towards(view.Transform.Position, hero.Transform.Position, Time.Delta);
        }
    }

    /// <summary>A camera panned by the pointer, which follows nothing.</summary>
    public sealed class PanView : Component
    {
        public Camera? view;
        public Vector3 pan;

        protected override void OnFrame()
        {
            if (view is not null)
                view.Transform.Position = view.Transform.Position + pan;
        }
    }

    /// <summary>On the camera's object, a fresh random offset each frame for a while.</summary>
    [Requires(typeof(Camera))]
    public sealed class JoltOfItsOwn : Component
    {
        public float left;
        public Vector3 rest;

        protected override void OnLateFrame()
        {
            if ((left -= Time.Delta) > 0)
                Transform.LocalPosition = rest + Rng.InsideUnitSphere * 0.2f;
        }
    }

    /// <summary>A camera that it holds, its view rectangle moved at random from its own source.</summary>
    public sealed class ViewRattle : Component
    {
        private readonly RandomStream random = new(1);
        public Camera? view;

        protected override void OnFrame() => view?.Viewport = new Rect(Jolt(), Jolt(), 1, 1);

        private float Jolt() => random.Range(-0.01f, 0.01f);
    }

    /// <summary>The same jolt, asked of the engine's shake.</summary>
    [Requires(typeof(Camera))]
    public sealed class JoltOnCore : Component
    {
        private readonly Shake shake = new(new Vector3(0.2f), 1, 10, 90);
        public float age;
        public Vector3 rest;

        protected override void OnLateFrame() => Transform.LocalPosition = rest + shake.OffsetAt(age += Time.Delta);
    }

    public sealed class Registry : Component
    {
        public static Registry? instance => xq.SoleInstance<Registry>.Current;
        public static Registry? Instance { get; set; }
        public static Registry? Ins => Instance;
        public static Registry? Inst { get; } = null;
        public static Registry? Getinstance => null;
        public static int opened;

        public static T? GetMgr<T>()
            where T : class => null;
    }

    /// <summary>Statics that hold state, and statics that cannot change.</summary>
    public sealed class Kept
    {
        public const int Most = 3;
        public static readonly Dictionary<string, int> loaded = [];
        public static readonly int[] costs = [1, 2];
        public static readonly IReadOnlyList<string> names = ["a"];
        public static readonly CsvDialect dialect = CsvDialect.Plain;
        public static readonly Vector3 rest = new(1, 2, 3);
        public static readonly Func<int, int> twice = value => 2 * value;
        public static readonly Mark start = new(0);

        // Settings of a type that stays writable until it is made read-only count until they are.
        public static readonly JsonSerializerOptions openFormat = new() { IncludeFields = true };
        public static readonly JsonSerializerOptions sealedFormat = Sealed(new JsonSerializerOptions());
        public static readonly NumberFormatInfo ownNumbers = new() { NumberGroupSeparator = "." };
        public static readonly NumberFormatInfo sealedNumbers = NumberFormatInfo.ReadOnly(new NumberFormatInfo());
        public static readonly CultureInfo invariant = CultureInfo.InvariantCulture;

        // Told by what they hold: a hub with only a name and a route to a bus, a bare lock, a hub with a bus of its
        // own, and a delegate whose closure keeps a list.
        public static readonly xq.BusHub routed = new(typeof(Kept), () => null);
        public static readonly object guard = new();
        public static readonly xq.BusHub ownBus = new(typeof(Kept));
        public static readonly Func<int> counting = Counting();

        private static Func<int> Counting()
        {
            var calls = new List<int>();
            return () =>
            {
                calls.Add(calls.Count);
                return calls.Count;
            };
        }

        private static JsonSerializerOptions Sealed(JsonSerializerOptions options)
        {
            options.MakeReadOnly(populateMissingResolver: true);
            return options;
        }

        public int Read(string key) => loaded[key] + costs[0] + names.Count + Most;
    }

    /// <summary>An immutable value with operators of its own, which are methods and hold nothing.</summary>
    public sealed class Mark(int at) : IEquatable<Mark>
    {
        public readonly int At = at;

        public static bool operator ==(Mark? a, Mark? b) => a?.At == b?.At;

        public static bool operator !=(Mark? a, Mark? b) => !(a == b);

        public bool Equals(Mark? other) => this == other;

        public override bool Equals(object? other) => other is Mark mark && this == mark;

        public override int GetHashCode() => At;
    }

    /// <summary>A face over the sole bell of the opening in play, with an operation of its own.</summary>
    public sealed class Bell : Component
    {
        public static Bell? Current => xq.SoleInstance<Bell>.Current;

        public static void Ring() => Current?.Owner.SetActive(true);

        public bool Echo() => Current?.Owner.IsActive ?? false;
    }

    /// <summary>The same face, which also counts every ring in a static of its own.</summary>
    public sealed class CountedBell : Component
    {
        public static CountedBell? Current => xq.SoleInstance<CountedBell>.Current;
        public static int rings;

        public static void Ring()
        {
            Current?.Owner.SetActive(true);
            rings++;
        }
    }

    public static class Ringer
    {
        public static void Ring() => Bell.Current?.Owner.SetActive(true);
    }

    /// <summary>A face of its own that holds nothing, over a lamp that a holder keeps for the process.</summary>
    public sealed class KeptLamp
    {
        public bool lit;

        public static KeptLamp Instance => LampHolder.Get();

        public static void Light() => Instance.lit = true;
    }

    public static class LampHolder
    {
        private static KeptLamp? kept;

        public static KeptLamp Get() => kept ??= new KeptLamp();
    }

    /// <summary>A hub routed to the opening's bus, and one with a bus of its own, for each class that derives.</summary>
    public abstract class Hubs<T>
    {
        protected static readonly xq.BusHub routed = new(typeof(T), () => null);
        protected static readonly xq.BusHub own = new(typeof(T));

        public static bool Heard(string key) => routed.Has(key) || own.Has(key);
    }

    public sealed class GameHubs : Hubs<GameHubs>;

    /// <summary>A generic class that nothing closes, whose value cannot be read.</summary>
    public abstract class LoneHubs<T>
    {
        protected static readonly xq.BusHub routed = new(typeof(T), () => null);
    }

    public sealed class Reaches
    {
        public List<object?> All()
        {
            var all = new List<object?>();
            all.Add(Registry.GetMgr<Registry>());
            all.Add(xq.SoleInstance<Registry>.Current);
            all.Add(Registry.Instance);
            all.Add(Registry.Getinstance);
            all.Add(Registry.instance);
            all.Add(Registry.Ins);
            all.Add(Registry.Inst);
            return all;
        }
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

    /// <summary>Spare shells that the opening in play keeps, reached through a property rather than a field.</summary>
    public static class OpeningShellPool
    {
        private static Pool<SceneObject> Spare =>
            xq.OpeningObjects.InPlay(
                typeof(OpeningShellPool),
                static () => new Pool<SceneObject>(static () => new SceneObject("Shell"))
            );

        public static SceneObject Take() => Spare.Take();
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
