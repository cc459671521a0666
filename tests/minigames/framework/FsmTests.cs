/*
 * Checks the state machines at three levels: the plain `NFsm`, `RuvAnyStateFsm`, which can jump to
 * a state from wherever it stands, and the authored `RuvFsmSo` run by a `RuvFsmWrapper`. Much of
 * it turns on firing modes: a trigger fired from inside a callback either waits for the current
 * transition to finish or runs at once, nested in it. The tests tell these apart by the order of
 * entries in a log.
 */
namespace DezeveRera.RuvG.Tests;

public sealed class FsmTests
{
    [Fact]
    public void A_trigger_that_does_not_apply_is_refused()
    {
        var machine = new NFsm<string, string>("idle");
        machine.Configure("idle").Permit("go", "run");
        Assert.False(machine.TryFire("stop"));
        Assert.Equal("idle", machine.State);
        Assert.True(machine.TryFire("go"));
        Assert.Contains("digraph", machine.GetGraphString());
    }

    [Theory]
    [InlineData(false, "a>b, back to b, b>c")]
    [InlineData(true, "a>b, b>c, back to c")]
    public void A_machine_made_with_its_state_alone_queues_until_told_otherwise(bool immediate, string expected)
    {
        var log = new List<string>();
        var machine = new NFsm<string, string>("a");
        machine.Configure("a").Permit("go", "b");
        machine.Configure("b").Permit("on", "c");
        machine.OnTransitioned(t =>
        {
            log.Add(t.Source + ">" + t.Destination);
            if (t.Destination == "b")
            {
                // Fires from inside the a>b callback. When queued, the trigger waits, so the state
                // is still b and "back to b" comes before "b>c". When immediate, b>c runs to its
                // end inside this call, so its entry comes first and the state read next is c.
                machine.Fire("on");
                log.Add("back to " + machine.State);
            }
        });
        machine.ChangeFiringMode(immediate ? FiringMode.Immediate : FiringMode.Queued).TryFire("go");
        Assert.Equal(expected, string.Join(", ", log));
    }

    [Fact]
    public void Firing_from_the_any_state_reenters_only_when_asked()
    {
        var entered = new List<string>();
        var machine = new RuvAnyStateFsm<string, string>("any", "a", FiringMode.Immediate);
        machine.Configure("a").OnExit(() => entered.Add("left a")).OnEntry(() => entered.Add("a"));
        machine.Configure("b").OnEntry(() => entered.Add("b"));
        machine.AddAnyTo("b", "toB");

        // The first call enters b without running a's exit action, as "left a" is missing from the
        // list. The second finds the machine in b already and does nothing; the third passes true
        // last and enters b again.
        machine.FireAny("toB", false, false);
        machine.FireAny("toB", false, false);
        machine.FireAny("toB", false, true);
        Assert.Equal(["b", "b"], entered);
        // No target was added for this trigger. The machine is left standing in "any" and does not
        // return to b.
        machine.FireAny("nowhere", false, false);
        Assert.Equal("any", machine.State);
    }

    [Fact]
    public void An_immediate_fire_on_a_queued_machine_leaves_it_queued()
    {
        var log = new List<string>();
        var machine = new RuvAnyStateFsm<string, string>("any", "a", FiringMode.Queued);
        void Enter(string state, string? then) =>
            machine
                .Configure(state)
                .OnEntry(() =>
                {
                    // Fires before logging, so the log shows nesting: an immediate follow-up state
                    // is logged ahead of this one, a queued one after it.
                    if (then is not null)
                        machine.TryFire(then);
                    log.Add(state);
                });
        Enter("b", "toC");
        Enter("c", null);
        Enter("d", "toE");
        Enter("e", null);
        machine.AddAnyTo("b", "toB");
        machine.Configure("b").Permit("toC", "c");
        machine.Configure("c").Permit("toD", "d");
        machine.Configure("d").Permit("toE", "e");

        // Passing true makes this one firing immediate: b's entry fires "toC", and c is logged
        // before b. The next trigger runs queued again, so d comes before its follow-up e.
        machine.FireAny("toB", true, false);
        machine.TryFire("toD");
        Assert.Equal(["c", "b", "d", "e"], log);
    }

    [Fact]
    public void An_authored_machine_keeps_one_transition_a_pair_and_follows_its_asset()
    {
        var (idle, run) = (new RuvFsmState { name = "idle" }, new RuvFsmState { name = "run" });
        idle.AddTransition(run, "go");
        // A second transition between the same two states replaces the first. Only "start" is
        // left, which is why removing "go" answers false.
        idle.AddTransition(run, "start");
        Assert.Equal([new RuvFsmTransition("start", idle.guid, run.guid)], idle.transitionList);
        Assert.False(idle.RemoveTransition(run, "go"));

        var so = new RuvFsmSo { stateList = [idle, run] };
        var wrapper = new RuvFsmWrapper { so = so, disk = true };
        int entered = 0;
        wrapper.onEnter += () => entered++;
        wrapper.Init(activate: false);
        Assert.True(wrapper.ruvFsm!.TryFire("start"));
        // The wrapper moves the index on its own `so`, which after `Init` is not the asset it was
        // given: that one still reads 0.
        Assert.Equal(1, wrapper.so!.curIndex);
        Assert.Equal(0, so.curIndex);
        // Counts only the entry into "run"; initialising with `activate: false` did not raise the
        // event.
        Assert.Equal(1, entered);

        var empty = new RuvFsmWrapper { so = new RuvFsmSo() };
        // An asset with no states yields no machine, even when activation is asked for.
        empty.Init(activate: true);
        Assert.Null(empty.ruvFsm);
    }
}
