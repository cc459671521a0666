namespace DezeveRera.RuvG;

/// <summary>
/// A named trigger of a machine. Triggers are declared once, as fields, and a machine takes only these, so a
/// misspelt trigger does not compile; the name is what the log and the bus show of a transition.
/// </summary>
public readonly record struct FsmTrigger(string Name)
{
    public override string ToString() => Name;
}

/// <summary>The triggers of a game's flow: from the loading through the set-up to the runs and their ends.</summary>
public static class FlowTrigger
{
    public static readonly FsmTrigger Loaded = new("tLoaded");
    public static readonly FsmTrigger ConfigSet = new("tConfigSet");
    public static readonly FsmTrigger BeginRun = new("tBeginRun");
    public static readonly FsmTrigger RunTranEnd = new("tRunTranEnd");
    public static readonly FsmTrigger PreTranEnd = new("tPreTranEnd");
    public static readonly FsmTrigger EndRun = new("tEndRun");
    public static readonly FsmTrigger Reset = new("tReset");
    public static readonly FsmTrigger FailRun = new("tFailRun");
    public static readonly FsmTrigger WinRun = new("tWinRun");
    public static readonly FsmTrigger ForceFail = new("tForceFail");
}

/// <summary>The triggers of a pointer's gestures: press, hold, drag, release and the step that follows.</summary>
public static class GestureTrigger
{
    public static readonly FsmTrigger ClickDown = new("tClickDown");
    public static readonly FsmTrigger ClickUp = new("tClickUp");
    public static readonly FsmTrigger ClickDouble = new("tClickDouble");
    public static readonly FsmTrigger Press = new("tPress");
    public static readonly FsmTrigger DragBegin = new("tDragBegin");
    public static readonly FsmTrigger HoldLong = new("tHoldLong");
    public static readonly FsmTrigger Hold1 = new("tHold1");
    public static readonly FsmTrigger Hold2 = new("tHold2");
    public static readonly FsmTrigger Next = new("tNext");
}
