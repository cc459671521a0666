/*
 * Init turns the asset's states and guid-linked transitions into a RuvFsm, and OnTransition then
 * mirrors each change into the asset's curIndex. A change raises onExit, then onTran with the
 * index already updated, then onEnter. With no asset or an empty state list, Init returns before
 * it builds a machine.
 */
namespace DezeveRera.RuvG;

/// <summary>Builds a machine from an authored asset at run time, and keeps the asset's current index up to date.</summary>
[Saveable]
public sealed class RuvFsmWrapper
{
    public bool disk;
    public bool debug;
    public RuvFsmSo? so;
    public RuvFsm? ruvFsm;

    public event Action<RuvFsm.Transition>? onTran;
    public event Action? onEnter;
    public event Action? onExit;

    public void Init(bool activate)
    {
        if (so == null)
            return;
        // Clearing the flag makes a second Init keep this copy instead of copying again.
        if (disk)
            (disk, so) = (false, so.Copy());
        if (so.stateList.Count == 0)
            return;
        var anyState =
            so.stateList.Find(state => state.name == RuvFsmState.AnyName)
            ?? new RuvFsmState { name = RuvFsmState.AnyName };
        ruvFsm = new RuvFsm(anyState, so.stateList[so.defaultIndex], FiringMode.Immediate);
        foreach (var state in so.stateList)
            Configure(ruvFsm, state);
        if (debug)
            Log.Info(ruvFsm.GetGraphString());
        ruvFsm.OnTransitioned(OnTransition);
        // Placing the initial state runs no transition, so OnTransition does not report it and the
        // index is set here.
        so.curIndex = so.defaultIndex;
        if (activate)
            ruvFsm.Activate();
    }

    private void Configure(RuvFsm machine, RuvFsmState state)
    {
        var config = machine.Configure(state).OnEntry(() => onEnter?.Invoke()).OnExit(() => onExit?.Invoke());
        // A transition whose target guid matches no state is skipped. One back to its own state
        // needs PermitReentry, since Permit throws on it; a condition used twice in one state
        // throws in either.
        foreach (var transition in state.transitionList)
            if (so!.GetFsmByGuid(transition.to) is { } destination)
                if (destination == state)
                    config.PermitReentry(transition.condition);
                else
                    config.Permit(transition.condition, destination);
    }

    private void OnTransition(RuvFsm.Transition transition)
    {
        if (debug)
            Log.Info($"{transition.Source}- {transition.Trigger} -> {transition.Destination}");
        so!.curIndex = so.stateList.IndexOf(transition.Destination);
        onTran?.Invoke(transition);
    }
}
