/*
 * Checks the static event manager by its visible effects: which listeners run, in what order, and
 * which data, sender and pause state can be read back. The constructor opens a KitEnter before
 * each test, because listeners and data stand on the bus of the opening in play. Callbacks built
 * by Note append to heard, and the tests compare that list with the calls they expect. The last
 * two tests close or replace the opening to show that nothing outlives it.
 */
using DezeveRera.Kits;
using xq;

namespace DezeveRera.RuvG.Tests;

public sealed class EventManagerTests : EngineTest
{
    private readonly List<string> heard = [];

    /// <summary>
    /// The loader answers done(null) before it returns, so a test body can register and emit
    /// straight away without stepping frames.
    /// </summary>
    public EventManagerTests() => KitEnter.Instance.Open(1, (_, done) => done(null), (_, _) => { });

    private Action Note(string what) => () => heard.Add(what);

    private SceneObject Target(string name, string tag = SceneObject.NoTag, int layer = 0)
    {
        var target = new SceneObject(name) { Tag = tag, Layer = layer };
        // The listener is bound to its target, whose name, tag and layer the filter terms are
        // matched against, and it records the target's name when reached.
        EventManager.StartListening("hit", target, Note(name), "");
        return target;
    }

    [Fact]
    public void A_name_nobody_registered_counts_as_paused_and_stores_no_sender()
    {
        EventManager.EmitEvent("nobody", sender: "me");
        Assert.Null(EventManager.GetSender("nobody"));
        Assert.True(EventManager.isPaused("nobody"));
    }

    /// <summary>
    /// A leading or trailing star leaves that end open, and matching minds case: *ene* finds
    /// Greener but not EnemyA. Terms joined by a semicolon must all hold, so EnemyB passes the name
    /// but fails tag:Player. A name without a star is not an exact match, as Car reaches Car_red,
    /// and an empty filter reaches all four.
    /// </summary>
    [Theory]
    [InlineData("name:Enemy*", "EnemyA EnemyB")]
    [InlineData("tag:*Boss", "EnemyB")]
    [InlineData("name:*ene*", "Greener")]
    [InlineData("layer:8", "Greener")]
    [InlineData("name:a*b", "")]
    [InlineData("name:Enemy*;tag:Player", "EnemyA")]
    [InlineData("name:Car", "Car_red")]
    [InlineData("", "EnemyA EnemyB Greener Car_red")]
    public void A_filtered_emission_reaches_the_targets_that_pass_every_term(string filter, string reached)
    {
        Target("EnemyA", "Player");
        Target("EnemyB", "BigBoss");
        Target("Greener", layer: 8);
        Target("Car_red");
        EventManager.EmitEvent("hit", filter, 0f, null);
        // The joined text also fixes the order of the calls, which is the order of registration.
        Assert.Equal(reached, string.Join(' ', heard));
    }

    [Fact]
    public void A_bound_listener_hears_plain_emissions_and_keeps_its_bound_name_after_a_stop_by_id()
    {
        var target = new SceneObject("Enemy");
        EventManager.StartListening("hit", target, Note("enemy"), "first");
        EventManager.EmitEvent("hit");
        // Stopping by id ends the plain route only. The first emission is heard, the second is
        // not, and the third still finds the target through the filter, which makes two.
        EventManager.StopListening("hit", "first");
        EventManager.EmitEvent("hit");
        EventManager.EmitEvent("hit", "name:Enemy", 0f, null);
        Assert.Equal(["enemy", "enemy"], heard);
    }

    [Fact]
    public void An_id_can_be_used_again_and_stops_its_latest_listener()
    {
        EventManager.StartListening("go", Note("one"), "id");
        EventManager.StopListening("go", "id");
        // If the id still pointed at the first listener, the second stop would miss this one and
        // "two" would be heard twice.
        EventManager.StartListening("go", Note("two"), "id");
        EventManager.EmitEvent("go");
        EventManager.StopListening("go", "id");
        EventManager.EmitEvent("go");
        Assert.Equal(["two"], heard);
    }

    [Fact]
    public void Pauses_are_by_name_and_a_delay_is_in_real_time()
    {
        var target = new SceneObject("Enemy");
        EventManager.StartListening("hit", target, Note("bound"), "");
        EventManager.PauseListening("hit");
        EventManager.EmitEvent("hit");
        // Two emissions go out during the pause and one call is heard, so pausing a name does not
        // silence both the plain and the filtered route.
        EventManager.EmitEvent("hit", "", 0f, null);
        Assert.Equal(["bound"], heard);

        EventManager.RestartListening();
        // Scaled time stands still here, so the delay can only run out in real time: 0.25 s is
        // short of 0.3 s, and 0.35 s is past it.
        Time.Scale = 0f;
        EventManager.EmitEvent("hit", 0.3f);
        StepSeconds(0.25f);
        Assert.Single(heard);
        StepSeconds(0.1f);
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void Data_reads_by_type_and_the_two_group_tables_refuse_each_other()
    {
        EventManager.EmitEventData("score", 5, 0f);
        // A stored int is not converted: reading it as another type gives that type's default
        // instead of throwing.
        Assert.Equal(
            (5, 0f, ""),
            (EventManager.GetInt("score"), EventManager.GetFloat("score"), EventManager.GetString("score"))
        );
        EventManager.SetDataGroup("group", 1, "a");
        // The name already holds a plain group, so this call is logged and the first data stays
        // readable.
        EventManager.SetIndexedDataGroup("group", new DataGroup(2, "x"));
        Assert.Contains(Logged, entry => entry.Message == "group Event name is already in use with DataGroup.");
        Assert.Equal([1, "a"], EventManager.GetDataGroup("group")!.Select(group => group.data));
        EventManager.SetIndexedDataGroup("indexed", new DataGroup(2, "x"), new DataGroup("t", "y"));
        var indexed = EventManager.GetIndexedDataGroup("indexed");
        // Entries are found by id whatever their position. An unknown id gives the type's default,
        // and an unknown group gives an empty one, not null.
        Assert.Equal((2, "t", 0), (indexed.ToInt("x"), indexed.ToString("y"), indexed.ToInt("none")));
        Assert.True(EventManager.GetIndexedDataGroup("none").IsEmpty());
    }

    [Fact]
    public void A_group_starts_together_and_stops_by_name()
    {
        var group = new EventsGroup();
        group.Add("a", Note("a"));
        group.Add("b", Note("b"));
        group.StartListening();
        // Stopping one name also takes it out of the group, as the Contains check at the end
        // shows.
        group.StopListening("a");
        EventManager.EmitEvent("a");
        EventManager.EmitEvent("b");
        Assert.Equal(["b"], heard);
        Assert.False(group.Contains("a"));
    }

    [Fact]
    public void The_events_stand_on_the_bus_of_the_opening_in_play_and_on_none_once_it_closes()
    {
        EventManager.StartListening("win", Note("heard"), "");
        EventManager.SetData("win", 3);
        EventManager.EmitEvent("win");
        Assert.Equal(["heard"], heard);
        Assert.Equal(3, EventManager.GetInt("win"));

        KitEnter.Instance.Close();
        // With no opening in play an emission is accepted quietly and reaches nobody, so heard
        // keeps its single entry.
        EventManager.EmitEvent("win");
        Assert.False(EventManager.EventExists("win"));
        Assert.Equal(["heard"], heard);
    }

    [Fact]
    public void A_listener_and_the_data_of_an_earlier_opening_reach_nothing_of_the_next()
    {
        var entry = KitEnter.Instance;
        EventManager.StartListening("win", Note("first opening"), "");
        EventManager.SetData("win", 3);
        // This emission is still waiting when the next opening replaces the first, and it must not
        // arrive there.
        EventManager.EmitEvent("win", 0.5f);
        entry.Open(2, (_, done) => done(null), (_, _) => { });

        EventManager.EmitEvent("win");
        Step(60);
        Assert.False(EventManager.EventExists("win"));
        Assert.Null(EventManager.GetData("win"));
        EventManager.StartListening("win", Note("second opening"), "");
        EventManager.EmitEvent("win");
        entry.Close();
        Assert.Equal(["second opening"], heard);
    }
}
