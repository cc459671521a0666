namespace DeduzoviRodudi;

/// <summary>
/// A state machine polled once a frame. Each frame the transitions from any state are tried first, in the order they
/// were added and skipping those into the active state, then those of the active state, until one whose condition
/// holds is taken; then the active state takes its frame. A named trigger takes its transition at once.
/// </summary>
public sealed class FrameStateMachine<TKey>
    where TKey : struct, Enum
{
    private readonly Dictionary<TKey, MachineState> states = [];
    private readonly List<(TKey To, Func<bool> When)> fromAny = [];
    private readonly Dictionary<TKey, List<(TKey To, Func<bool> When)>> fromState = [];
    private readonly List<(string Trigger, TKey? From, TKey To)> triggers = [];
    private TKey? start;
    private TKey? wished;

    /// <summary>The active state; the start state until the machine is initialised.</summary>
    public TKey ActiveKey { get; private set; }

    public bool IsRunning { get; private set; }

    public MachineState Active => states[ActiveKey];

    /// <summary>Adds a state; the first one added is where the machine starts.</summary>
    public FrameStateMachine<TKey> AddState(TKey key, MachineState state)
    {
        states.Add(key, state);
        if (start is null)
            ActiveKey = (start = key).Value;
        return this;
    }

    public FrameStateMachine<TKey> AddTransition(TKey from, TKey to, Func<bool> when)
    {
        if (!fromState.TryGetValue(from, out var list))
            fromState[from] = list = [];
        list.Add((to, when));
        return this;
    }

    public FrameStateMachine<TKey> AddTransitionFromAny(TKey to, Func<bool> when)
    {
        fromAny.Add((to, when));
        return this;
    }

    /// <summary>A transition taken when the trigger is raised, from any state.</summary>
    public FrameStateMachine<TKey> AddTriggerTransitionFromAny(string trigger, TKey to)
    {
        triggers.Add((trigger, null, to));
        return this;
    }

    /// <summary>A transition taken when the trigger is raised while <paramref name="from"/> is active.</summary>
    public FrameStateMachine<TKey> AddTriggerTransition(string trigger, TKey from, TKey to)
    {
        triggers.Add((trigger, from, to));
        return this;
    }

    /// <summary>Enters the start state.</summary>
    public void Init()
    {
        if (start is not { } first)
            throw new InvalidOperationException("A machine needs a state to start in.");
        (ActiveKey, IsRunning) = (first, true);
        Active.OnEnter();
    }

    /// <summary>Takes the first transition of the trigger that applies; a trigger into the active state does nothing.</summary>
    public void Trigger(string trigger)
    {
        if (!IsRunning)
            return;
        foreach (var (name, from, to) in triggers)
        {
            if (name != trigger || (from is { } only && !Same(only, ActiveKey)))
                continue;
            if (!Same(to, ActiveKey))
                ChangeTo(to);
            return;
        }
    }

    public void OnFrame()
    {
        if (!IsRunning)
            return;
        if (!TryAny())
            TryOwn();
        Active.OnFrame();
    }

    private bool TryAny()
    {
        foreach (var (to, when) in fromAny)
        {
            if (Same(to, ActiveKey) || !when())
                continue;
            ChangeTo(to);
            return true;
        }
        return false;
    }

    private void TryOwn()
    {
        if (!fromState.TryGetValue(ActiveKey, out var list))
            return;
        foreach (var (to, when) in list)
        {
            if (!when())
                continue;
            if (!Active.HasExitTime)
            {
                ChangeTo(to);
                return;
            }
            wished = to;
            break;
        }
        if (Active.HasExitTime && Active.AllowsLeaving && wished is { } wish)
            ChangeTo(wish);
    }

    private void ChangeTo(TKey to)
    {
        wished = null;
        Active.OnExit();
        ActiveKey = to;
        Active.OnEnter();
    }

    private static bool Same(TKey a, TKey b) => EqualityComparer<TKey>.Default.Equals(a, b);
}
