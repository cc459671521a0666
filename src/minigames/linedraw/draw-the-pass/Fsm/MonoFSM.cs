/*
 * Lets a component, which already has a base class, act as a state machine by passing the whole
 * IFSM interface on to a private inner machine. The engine's callbacks drive it: creation finds
 * the owner, the first frame runs Initialize, and later frames and physics steps pass on the
 * execute calls. A third, timed tick runs as a routine at its own interval. The match clock gates
 * these callbacks, not the public execute methods, which run whenever they are called.
 */
namespace RuviRuvezidu;

/// <summary>
/// A machine on a scene object, with the component of class <typeparamref name="T"/> beside it as its owner. It starts
/// on the first frame and ticks only while the match clock runs; the states see this component as their machine.
/// </summary>
public abstract class MonoFSM<T> : Component, IFSM
    where T : class
{
    private readonly Wrapped machine;
    /// <summary>
    /// Handle of the timed tick; null before the first start and after a stop, which
    /// IsManualExecuting reads as not running.
    /// </summary>
    private Routine? manualRoutine;

    protected MonoFSM() => machine = new Wrapped(this);

    /// <summary>The component that the machine steers, on the same object.</summary>
    public new T? Owner { get; private set; }

    public float ManualUpdateFrequency
    {
        get => machine.ManualUpdateFrequency;
        set => machine.ManualUpdateFrequency = value;
    }

    public string MachineName
    {
        get => machine.MachineName;
        set => machine.MachineName = value;
    }

    public virtual Dictionary<Type, IState> States
    {
        get => machine.States;
        set => machine.States = value;
    }

    public IState? CurrentState
    {
        get => machine.CurrentState;
        set => machine.CurrentState = value;
    }

    public IState? InitialState
    {
        get => machine.InitialState;
        set => machine.InitialState = value;
    }

    public IState? NextState
    {
        get => machine.NextState;
        set => machine.NextState = value;
    }

    public IState? PreviousState
    {
        get => machine.PreviousState;
        set => machine.PreviousState = value;
    }

    /// <summary>Whether the timed tick is running.</summary>
    public bool IsManualExecuting => manualRoutine is { IsDone: false };

    public bool ContainsState<TState>()
        where TState : IState => machine.ContainsState<TState>();

    public bool IsCurrentState<TState>()
        where TState : IState => machine.IsCurrentState<TState>();

    public bool IsPreviousState<TState>()
        where TState : IState => machine.IsPreviousState<TState>();

    public TState? GetCurrentState<TState>()
        where TState : class, IState => machine.GetCurrentState<TState>();

    public TState? GetInitialState<TState>()
        where TState : class, IState => machine.GetInitialState<TState>();

    public TState? GetPreviousState<TState>()
        where TState : class, IState => machine.GetPreviousState<TState>();

    public TState GetState<TState>()
        where TState : class, IState => machine.GetState<TState>();

    public List<TState> GetStates<TState>()
        where TState : class, IState => machine.GetStates<TState>();

    public void AddState<TState>()
        where TState : IState, new()
    {
        Log.Info("--add the state- >" + typeof(TState).Name);
        machine.AddState<TState>();
    }

    public void ChangeState<TState>()
        where TState : IState => machine.ChangeState<TState>();

    public void RemoveState<TState>()
        where TState : IState => machine.RemoveState<TState>();

    public void SetCurrentState<TState>()
        where TState : IState => machine.SetCurrentState<TState>();

    public void SetInitialState<TState>()
        where TState : IState => machine.SetInitialState<TState>();

    /// <summary>
    /// Called by Initialize just before the initial state is entered, so an override registers its
    /// states here and names the initial one.
    /// </summary>
    public virtual void AddStates() { }

    /// <summary>
    /// The order matters: states must be registered before the initial one is entered, and the
    /// timed tick starts last so that it finds the machine already in a state.
    /// </summary>
    public void Initialize()
    {
        // A name given before the first frame is kept; otherwise the concrete class names the
        // machine.
        if (string.IsNullOrEmpty(MachineName))
            MachineName = GetType().Name;
        AddStates();
        machine.EnterInitialState();
        StartManualExecute();
    }

    public void SetInitialStateToCurrentState() => machine.SetInitialStateToCurrentState();

    public void GoToPreviousState() => machine.GoToPreviousState();

    public void OnExecute() => machine.OnExecute();

    public void OnManualExecute() => machine.OnManualExecute();

    public void OnPhysicsExecute() => machine.OnPhysicsExecute();

    public void RemoveAllStates() => machine.RemoveAllStates();

    /// <summary>
    /// Does nothing while a tick is already running, so repeated calls cannot stack a second loop,
    /// nor when the interval is zero or negative.
    /// </summary>
    public void StartManualExecute()
    {
        if (ManualUpdateFrequency > 0 && !IsManualExecuting)
            manualRoutine = StartRoutine(ManualTicks());
    }

    /// <summary>
    /// Forgetting the handle lets StartManualExecute begin a fresh loop later.
    /// </summary>
    public void StopManualExecute()
    {
        StopRoutine(manualRoutine);
        manualRoutine = null;
    }

    /// <summary>
    /// The value is the number of seconds between ticks, so 0.5 gives about two ticks a second. A
    /// running loop takes it up after the wait in progress; a stopped one is started if the value
    /// is positive.
    /// </summary>
    public void SetUpdateFrequency(float value)
    {
        ManualUpdateFrequency = value;
        if (!IsManualExecuting)
            StartManualExecute();
    }

    protected override void OnCreate() => Owner = Owner is null ? GetComponent<T>() : Owner;

    protected override void OnFirstFrame() => Initialize();

    protected override void OnFrame()
    {
        if (TimeSet.IsTimeRun)
            OnExecute();
    }

    protected override void OnPhysicsStep()
    {
        if (TimeSet.IsTimeRun)
            OnPhysicsExecute();
    }

    /// <summary>
    /// Ticks once before the first wait and has no end of its own; StopManualExecute ends it. While
    /// the clock stands still it keeps waiting without ticking, so it resumes by itself.
    /// </summary>
    private IEnumerator ManualTicks()
    {
        while (true)
        {
            if (TimeSet.IsTimeRun)
                OnManualExecute();
            yield return Wait.Seconds(ManualUpdateFrequency);
        }
    }

    /// <summary>
    /// Turns the inner machine's questions back to the component: failures carry the concrete
    /// class's name rather than Wrapped, and states are handed the component, not this helper.
    /// </summary>
    private sealed class Wrapped(MonoFSM<T> face) : BFSM
    {
        protected internal override string FailureName => face.GetType().Name;

        protected internal override IFSM Face => face;
    }
}
