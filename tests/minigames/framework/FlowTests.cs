namespace DezeveRera.RuvG.Tests;

/// <summary>A flow that only shows the shared machine.</summary>
public sealed class ShownFlow : RuvProgressMgr<ShownFlow>
{
    public static NFsm<string, string> Machine(RuvFlowOptions options) => PlayingMachine(options);
}

public sealed class FlowTests : EngineTest
{
    private static string Walk(NFsm<string, string> machine, params string[] triggers)
    {
        foreach (var trigger in triggers)
            machine.TryFire(trigger);
        return machine.State;
    }

    [Theory]
    [InlineData(true, "fail")]
    [InlineData(false, "running")]
    public void A_forced_failure_ends_a_run_only_where_the_options_allow_it(bool forceFails, string after)
    {
        var machine = ShownFlow.Machine(new RuvFlowOptions { ForceFails = forceFails });
        Assert.Equal(after, Walk(machine, "tLoaded", "tConfigSet", "tBeginRun", "tRunTranEnd", "tForceFail"));
    }

    [Fact]
    public void A_flow_with_its_own_set_up_state_goes_there_and_back_by_its_own_trigger()
    {
        var machine = ShownFlow.Machine(new RuvFlowOptions { SetUpState = "drawing", BackTrigger = "tDrawTranEnd" });
        Assert.Equal("drawing", Walk(machine, "tLoaded", "tConfigSet"));
        Assert.Equal("transition", Walk(machine, "tBeginRun", "tRunTranEnd", "tEndRun", "tPreTranEnd"));
        Assert.Equal("drawing", Walk(machine, "tDrawTranEnd"));
    }
}
