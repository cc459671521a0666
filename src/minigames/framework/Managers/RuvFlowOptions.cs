namespace DezeveRera.RuvG;

/// <summary>How a game's flow differs from the shared one in its machine and its transitions.</summary>
public sealed record RuvFlowOptions
{
    public static RuvFlowOptions Shared { get; } = new();

    /// <summary>The state in which the level is set up, which the flow enters from the configuration.</summary>
    public string SetUpState { get; init; } = "gamePre";

    /// <summary>The trigger by which a transition goes back to the set-up.</summary>
    public FsmTrigger BackTrigger { get; init; } = FlowTrigger.PreTranEnd;

    /// <summary>Whether the host's forced failure ends a run, or overrules a win.</summary>
    public bool ForceFails { get; init; } = true;

    /// <summary>Whether every transition is written to the log as well as announced on the bus.</summary>
    public bool LogsTransitions { get; init; } = true;

    /// <summary>Whether the actions that wait for the run stay queued and run again every frame of it.</summary>
    public bool KeepsQueuedActions { get; init; }
}
