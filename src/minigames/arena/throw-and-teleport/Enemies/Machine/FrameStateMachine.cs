namespace DeduzoviRodudi;

/// <summary>
/// A state machine polled once a frame. Each frame the transitions from any state are tried first, in the order they
/// were added and skipping those into the active state, then those of the active state, until one whose condition
/// holds is taken; then the active state takes its frame. A named trigger takes its transition at once.
/// </summary>
public sealed class FrameStateMachine<TKey>
    where TKey : struct, Enum
{
    private readonly StateSwitch<TKey, MachineState> machine = new()
    {
        OnEnter = static state => state.OnEnter(),
        OnExit = static state => state.OnExit(),
        MayLeave = static state => !state.HasExitTime || state.AllowsLeaving,
    };
    private TKey? start;

    /// <summary>The active state; the start state until the machine is initialised.</summary>
    public TKey ActiveKey => machine.HasCurrent ? machine.CurrentKey : start.GetValueOrDefault();

    public bool IsRunning => machine.HasCurrent;

    public MachineState Active => machine[ActiveKey];

    /// <summary>Adds a state; the first one added is where the machine starts.</summary>
    /// <exception cref="ArgumentException">A state of the key is known.</exception>
    public FrameStateMachine<TKey> AddState(TKey key, MachineState state)
    {
        if (machine.Contains(key))
            throw new ArgumentException($"The state {key} is known.", nameof(key));
        machine.Add(key, state);
        start ??= key;
        return this;
    }

    public FrameStateMachine<TKey> AddTransition(TKey from, TKey to, Func<bool> when)
    {
        machine.AddTransition(from, to, when);
        return this;
    }

    public FrameStateMachine<TKey> AddTransitionFromAny(TKey to, Func<bool> when)
    {
        machine.AddTransitionFromAny(to, when);
        return this;
    }

    /// <summary>A transition taken when the trigger is raised, from any state.</summary>
    public FrameStateMachine<TKey> AddTriggerTransitionFromAny(string trigger, TKey to)
    {
        machine.AddTriggerFromAny(trigger, to);
        return this;
    }

    /// <summary>A transition taken when the trigger is raised while <paramref name="from"/> is active.</summary>
    public FrameStateMachine<TKey> AddTriggerTransition(string trigger, TKey from, TKey to)
    {
        machine.AddTrigger(trigger, from, to);
        return this;
    }

    /// <summary>Enters the start state.</summary>
    public void Init()
    {
        if (start is not { } first)
            throw new InvalidOperationException("A machine needs a state to start in.");
        machine.ChangeTo(first);
    }

    /// <summary>Takes the first transition of the trigger that applies; a trigger into the active state does nothing.</summary>
    public void Trigger(string trigger) => machine.Fire(trigger);

    public void OnFrame()
    {
        if (!IsRunning)
            return;
        machine.Poll();
        Active.OnFrame();
    }
}
