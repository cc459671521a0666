/*
 * Exercises the game's event bus in its two forms: handlers that take a typed payload, keyed by
 * type with an optional name and target, and plain actions keyed by name. The constructor launches
 * a bare game and adds the bus, and `Suber` hangs subscribers under that game's tree. Handlers
 * write to the shared `heard` list, so comparing it with an expected list checks both who was
 * called and in what order. xUnit builds a new instance for each test, so the list starts empty.
 */
namespace DezeveRera.RuvG.Tests;

public sealed class EventBusTests : EngineTest
{
    private readonly RuvGame game;
    private readonly DelegateMgr bus;
    private readonly List<string> heard = [];

    public EventBusTests()
    {
        game = GameTree.Launch(GameTree.Template("Game"));
        bus = RuvGame.AddMgr<DelegateMgr>()!;
    }

    /// <summary>A subscriber in the game's tree, which leaves the game's bus as it goes.</summary>
    private RuvMono Suber(string name) => new SceneObject(name, game.Transform).AddComponent<RuvMono>();

    [Fact]
    public void A_subscriber_has_one_payload_handler_but_as_many_actions_as_it_adds()
    {
        var a = Suber("A");
        bus.Sub<int>(a, value => heard.Add($"first {value}"));
        // The second payload handler is dropped rather than swapped in: firing 7 gives "first 7"
        // and no "second 7".
        bus.Sub<int>(a, value => heard.Add($"second {value}"));
        Action act = () => heard.Add("act");
        bus.SubAcion(a, act, "Go");
        bus.SubAcion(a, act, "Go");

        bus.Fire(7);
        bus.FireAction("Go");
        // Takes away one of the two equal registrations. The first "Go" gives two "act" entries
        // and the second gives one, three in all. The one left is also why `isEventSuber` is still
        // true.
        bus.UnSubAction(a, act, "Go");
        bus.FireAction("Go");

        Assert.Equal(["first 7", "act", "act", "act"], heard);
        Assert.True(a.isEventSuber);
    }

    [Theory]
    [InlineData("  ", null, true)]
    [InlineData("x", null, false)]
    [InlineData(null, "other", false)]
    public void Events_meet_only_under_the_same_name_and_target(string? extraKey, string? target, bool meets)
    {
        // Subscribed with neither name nor target. A name of blanks counts as no name, so the
        // first case meets; "x" or a target makes another key.
        bus.Sub<int>(Suber("A"), _ => heard.Add("heard"));
        bus.Fire(1, extraKey, target is null ? null : new SceneObject(target));
        // Shows that action names and payload types do not share keys. If this reached the int
        // handler, the first case would count 2 and the others 1, and all three would fail.
        bus.FireAction("Int32");
        Assert.Equal(meets, heard.Count == 1);
    }

    [Fact]
    public void Firing_without_listeners_does_nothing_and_a_plain_fire_async_is_complete()
    {
        // With no listener the result is null, not a completed task, so a caller has to check
        // before awaiting.
        Assert.Null(bus.FireAsync("nobody"));
        bus.Sub<string>(Suber("A"), _ => { });
        Assert.True(bus.FireAsync("someone")!.IsCompletedSuccessfully);

        var later = new TaskCompletionSource();
        // This lambda returns a task, so the combined task stays open until that one ends.
        // `SetResult` runs continuations inline here, which lets the last assertion follow without
        // an await.
        bus.Sub<string>(Suber("B"), _ => later.Task);
        var all = bus.FireAsync("both")!;
        Assert.False(all.IsCompleted);
        later.SetResult();
        Assert.True(all.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_new_payload_subscriber_takes_the_vacated_place_and_an_action_one_goes_last()
    {
        var (a, b, c, d) = (Suber("A"), Suber("B"), Suber("C"), Suber("D"));
        foreach (var suber in new[] { a, b, c })
        {
            bus.Sub<int>(suber, _ => heard.Add(suber.Name));
            bus.SubAcion(suber, () => heard.Add(suber.Name), "Go");
        }
        // The lambda passed here was never subscribed, yet B's payload handler goes: it is found
        // by subscriber and type. On the next line an unknown action removes nothing, so B still
        // hears "Go".
        bus.UnSub<int>(b, (Action<int>)(_ => { }));
        bus.UnSubAction(b, () => { }, "Go");
        // D fills B's place among the payload handlers, giving A, D, C, but joins the end of the
        // actions, giving A, B, C, D.
        bus.Sub<int>(d, _ => heard.Add("D"));
        bus.SubAcion(d, () => heard.Add("D"), "Go");

        bus.Fire(0);
        bus.FireAction("Go");
        Assert.Equal(["A", "D", "C", "A", "B", "C", "D"], heard);
    }

    [Fact]
    public void Removing_a_subscriber_reaches_every_key_it_still_holds()
    {
        var (a, b) = (Suber("A"), Suber("B"));
        bus.Sub<int>(a, _ => heard.Add("A int"));
        bus.Sub<string>(a, _ => heard.Add("A text"));
        bus.SubAcion(a, () => heard.Add("A go"), "Go");
        bus.SubAcion(b, () => heard.Add("B go"), "Go");
        // Drops one key beforehand, so `UnSubAll` meets a subscriber that holds only part of what
        // it once had.
        bus.UnSub<int>(a, null);

        bus.UnSubAll(a);
        bus.Fire(1);
        bus.Fire("x");
        bus.FireAction("Go");
        // Having left, the subscriber's next payload handler is its first again.
        bus.Sub<string>(a, _ => heard.Add("A text again"));
        bus.Fire("y");
        Assert.Equal(["B go", "A text again"], heard);
    }

    [Fact]
    public void A_handler_may_unsubscribe_itself_and_others_while_the_event_fires()
    {
        var (a, b, c) = (Suber("A"), Suber("B"), Suber("C"));
        bus.Sub<int>(a, _ => heard.Add("A"));
        bus.Sub<int>(
            b,
            _ =>
            {
                heard.Add("B");
                bus.UnSub<int>(b, null);
                bus.UnSub<int>(c, null);
                // Changes the list while it is being walked. In this round C is no longer called
                // and D is not called yet; the later `Fire(2)` reaches A and D.
                bus.Sub<int>(Suber("D"), _ => heard.Add("D"));
            }
        );
        bus.Sub<int>(c, _ => heard.Add("C"));
        // A's action removes B before B's turn in the same firing, so "B go" is missing from the
        // expected list.
        bus.SubAcion(a, () => bus.UnSubAll(b), "Go");
        bus.SubAcion(b, () => heard.Add("B go"), "Go");

        bus.Fire(1);
        bus.FireAction("Go");
        bus.Fire(2);
        Assert.Equal(["A", "B", "A", "D"], heard);
    }

    [Fact]
    public void A_destroyed_component_leaves_the_bus()
    {
        var a = Suber("A");
        bus.SubAcion(a, () => heard.Add("A"), "Go");
        // No unsubscribe call is made: destroying the owner alone has to take the subscriber off
        // the bus.
        a.Owner.DestroyNow();
        bus.FireAction("Go");
        Assert.Empty(heard);
    }
}
