/*
 * Checks the state machine that game flows share, without launching a game. `ShownFlow` makes the
 * inherited builder callable from here, `Walk` feeds the machine a run of triggers, and the tests
 * compare the state reached or the transitions heard for different `RuvFlowOptions`.
 */
namespace DezeveRera.RuvG.Tests;

/// <summary>A flow that only shows the shared machine.</summary>
public sealed class ShownFlow : RuvProgressMgr<ShownFlow>
{
    public static NFsm<string, FsmTrigger> Machine(RuvFlowOptions options) => PlayingMachine(options);
}

public sealed class FlowTests : EngineTest
{
    private static readonly FsmTrigger DrawTranEnd = new("tDrawTranEnd");

    /// <summary>
    /// A trigger that does not apply is passed over, since the result of `TryFire` is ignored. A
    /// broken path therefore shows as a wrong final state, not as an exception.
    /// </summary>
    private static string Walk(NFsm<string, FsmTrigger> machine, params FsmTrigger[] triggers)
    {
        foreach (var trigger in triggers)
            machine.TryFire(trigger);
        return machine.State;
    }

    /// <summary>
    /// The first four triggers bring the machine to "running". Without `ForceFails` the fifth is
    /// refused, so it stays there.
    /// </summary>
    [Theory]
    [InlineData(true, "fail")]
    [InlineData(false, "running")]
    public void A_forced_failure_ends_a_run_only_where_the_options_allow_it(bool forceFails, string after)
    {
        var machine = ShownFlow.Machine(new RuvFlowOptions { ForceFails = forceFails });
        Assert.Equal(
            after,
            Walk(
                machine,
                FlowTrigger.Loaded,
                FlowTrigger.ConfigSet,
                FlowTrigger.BeginRun,
                FlowTrigger.RunTranEnd,
                FlowTrigger.ForceFail
            )
        );
    }

    [Fact]
    public void A_flow_with_its_own_set_up_state_goes_there_and_back_by_its_own_trigger()
    {
        var machine = ShownFlow.Machine(new RuvFlowOptions { SetUpState = "drawing", BackTrigger = DrawTranEnd });
        Assert.Equal("drawing", Walk(machine, FlowTrigger.Loaded, FlowTrigger.ConfigSet));
        // `EndRun` leads back to "transition", and `PreTranEnd` then changes nothing, because this
        // machine was given its own `BackTrigger`. Only `DrawTranEnd` takes it on to "drawing".
        Assert.Equal(
            "transition",
            Walk(machine, FlowTrigger.BeginRun, FlowTrigger.RunTranEnd, FlowTrigger.EndRun, FlowTrigger.PreTranEnd)
        );
        Assert.Equal("drawing", Walk(machine, DrawTranEnd));
    }

    [Fact]
    public void A_transition_names_its_trigger_as_the_bus_has_always_heard_it()
    {
        var machine = ShownFlow.Machine(RuvFlowOptions.Shared);
        var heard = new List<string>();
        // The "t:" is written here, but the "t" that starts "tLoaded" belongs to the trigger's own
        // text. Changing how a trigger prints would change these strings.
        machine.OnTransitioned(t => heard.Add($"{t.Source}->{t.Destination} t:{t.Trigger}"));
        Walk(machine, FlowTrigger.Loaded, FlowTrigger.ConfigSet, FlowTrigger.BeginRun);
        Assert.Equal(
            ["enter->setConfig t:tLoaded", "setConfig->gamePre t:tConfigSet", "gamePre->transition t:tBeginRun"],
            heard
        );
    }
}
