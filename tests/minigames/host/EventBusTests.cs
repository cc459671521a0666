/*
 * Checks the event bus, which keeps handlers by hub, key and owner. Some tests open entries and
 * show that an opening brings a bus of its own, which EventBus.InPlay hands to class-wide hubs
 * while that opening is in play. The others use a bare EventBus to check the order of owners,
 * leaving, and removal during a call. The tests run the handlers themselves, from the list that
 * Handlers gives or through Each.
 */
namespace Krin.MiniGames.Host.Tests;

/// <summary>Each opening has its own event bus: what listened on one never hears the next, whoever holds it.</summary>
public class EventBusTests : EngineTest
{
    private const string Hub = "Hub";
    private readonly List<string> heard = [];

    private sealed class PlainEnter : MiniGameEntry<PlainEnter>
    {
        protected override void OnOpen() => BeginPlay();
    }

    private static EventBus Open()
    {
        PlainEnter.Instance.Open(1, (_, done) => done(null), (_, _) => { });
        return PlainEnter.Instance.Context.Events;
    }

    private void Hear(string what) => heard.Add(what);

    /// <summary>A class-wide hub, as the games' static hubs are, on the bus of the opening in play.</summary>
    private static class StaticHub
    {
        /// <summary>
        /// The bus is asked for through a function, so this one static hub follows the opening in
        /// play; a bus taken once would remain the first opening's.
        /// </summary>
        public static readonly BusHub Listeners = new(typeof(StaticHub), () => EventBus.InPlay);
    }

    /// <summary>A part of a level's template that listens on the static hub as it is made.</summary>
    private sealed class Listener : Component
    {
        protected override void OnCreate() => StaticHub.Listeners.Listen("win", new Action(Heard), this);

        /// <summary>
        /// A new Action for the same method and object equals the one given to Listen, so no
        /// delegate has to be stored in order to leave.
        /// </summary>
        protected override void OnDestroy() => StaticHub.Listeners.Leave("win", new Action(Heard), this);

        private void Heard() { }
    }

    private sealed class RootEnter : LevelRootEntry<RootEnter>
    {
        protected override string TemplatePath(int levelId) => "level";
    }

    private static GameContext OpenRoot()
    {
        var template = new Template("Level").With(new Listener());
        RootEnter.Instance.Open(1, (_, done) => done(template), (_, _) => { });
        return RootEnter.Instance.Context;
    }

    [Fact]
    public void A_level_roots_parts_listen_and_leave_on_their_own_openings_bus_and_a_second_opening_hears_none_of_the_first()
    {
        var first = OpenRoot();
        Assert.Same(first.Events, EventBus.InPlay);
        var firstListener = Assert.Single(Scenes.FindAll<Listener>());
        Assert.Single(first.Events.Handlers(typeof(StaticHub), "win"));

        RootEnter.Instance.Close();
        // Checked before the step: the level's parts have left the bus by the time Close returns,
        // not a frame later.
        Assert.Empty(first.Events.Handlers(typeof(StaticHub), "win"));
        Step();
        var second = OpenRoot();
        Assert.Same(second.Events, EventBus.InPlay);
        // A handler's Target is the Listener it is bound to, so this shows that the second level's
        // own part listens here.
        Assert.NotSame(firstListener, Assert.Single(second.Events.Handlers(typeof(StaticHub), "win")).Target);
        RootEnter.Instance.Close();
    }

    [Fact]
    public void A_listener_of_a_closed_or_earlier_opening_is_not_called()
    {
        var first = Open();
        Assert.Same(PlainEnter.Instance.Context.Events, first);
        first.Listen(Hub, "win", () => Hear("first"));
        PlainEnter.Instance.Close();
        // The close alone already parts the context from the old bus, before another opening
        // begins.
        Assert.NotSame(first, PlainEnter.Instance.Context.Events);

        var second = Open();
        second.Listen(Hub, "win", () => Hear("second"));
        foreach (Action handler in PlainEnter.Instance.Context.Events.Handlers(Hub, "win"))
            handler();
        // Opened without closing the second, so the opening by itself must bring an empty bus.
        var third = Open();
        Assert.Empty(third.Handlers(Hub, "win"));
        PlainEnter.Instance.Close();
        Assert.Equal(["second"], heard);
    }

    [Fact]
    public void An_owner_keeps_its_place_and_one_that_leaves_gives_it_to_the_next_owner()
    {
        var bus = new EventBus();
        foreach (string owner in new[] { "a", "b", "c" })
            bus.Listen(Hub, "go", () => Hear(owner), owner);
        // Owners hold places in the order a, b, c. This handler joins a's place ahead of b, and
        // once b has left, d takes the second place instead of going to the end, which gives a, a
        // again, d, c.
        bus.Listen(Hub, "go", () => Hear("a again"), "a");
        bus.LeaveAll(Hub, "go", "b");
        bus.Listen(Hub, "go", () => Hear("d"), "d");
        bus.Each(Hub, "go", handler => ((Action)handler)());
        Assert.Equal(["a", "a again", "d", "c"], heard);

        // Forget takes no key, only the hub and the owner. With the last of the three owners gone,
        // the key has no handlers left.
        bus.Forget(Hub, "a");
        bus.Forget(Hub, "c");
        bus.Forget(Hub, "d");
        Assert.False(bus.Has(Hub, "go"));
    }

    [Fact]
    public void A_handler_removed_while_the_key_runs_is_skipped_by_each_but_not_by_a_snapshot()
    {
        var bus = new EventBus();
        Action second = () => Hear("second");
        // The first handler removes the second while the key is running; the two loops below
        // differ in whether the second still gets its turn.
        bus.Listen(Hub, "go", new Action(() => bus.Leave(Hub, "go", second)));
        bus.Listen(Hub, "go", second);
        bus.Listen("Other hub", "go", () => Hear("other"));

        // Handlers gives a list fixed beforehand, so "second" is still called here although it has
        // just been removed.
        foreach (Action handler in bus.Handlers(Hub, "go"))
            handler();
        // The loop above removed it, so it must listen again before Each is tried. Each then skips
        // it, which leaves "second" heard once in all.
        bus.Listen(Hub, "go", second);
        bus.Each(Hub, "go", handler => ((Action)handler)());
        Assert.Equal(["second"], heard);
    }
}
