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
        return EventBus.Of<PlainEnter>();
    }

    private void Hear(string what) => heard.Add(what);

    [Fact]
    public void A_listener_of_a_closed_or_earlier_opening_is_not_called()
    {
        var first = Open();
        Assert.Same(PlainEnter.Instance.Context.Events, first);
        first.Listen(Hub, "win", () => Hear("first"));
        PlainEnter.Instance.Close();
        Assert.NotSame(first, EventBus.Of<PlainEnter>());

        var second = Open();
        second.Listen(Hub, "win", () => Hear("second"));
        foreach (Action handler in EventBus.Of<PlainEnter>().Handlers(Hub, "win"))
            handler();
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
        bus.Listen(Hub, "go", () => Hear("a again"), "a");
        bus.LeaveAll(Hub, "go", "b");
        bus.Listen(Hub, "go", () => Hear("d"), "d");
        bus.Each(Hub, "go", handler => ((Action)handler)());
        Assert.Equal(["a", "a again", "d", "c"], heard);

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
        bus.Listen(Hub, "go", new Action(() => bus.Leave(Hub, "go", second)));
        bus.Listen(Hub, "go", second);
        bus.Listen("Other hub", "go", () => Hear("other"));

        foreach (Action handler in bus.Handlers(Hub, "go"))
            handler();
        bus.Listen(Hub, "go", second);
        bus.Each(Hub, "go", handler => ((Action)handler)());
        Assert.Equal(["second"], heard);
    }
}
