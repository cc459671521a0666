namespace Krin.Engine;

/// <summary>
/// States by key, one of them current. A change leaves the current state and enters the next before it returns, also
/// from inside a state's own steps. Transitions may wait on conditions polled by <see cref="Poll"/>, or on a named
/// trigger; a state may hold its conditions' transitions back until it lets itself be left.
/// </summary>
public class StateSwitch<TKey, TState>
    where TKey : notnull
    where TState : class
{
    private readonly List<(TKey To, Func<bool> When)> fromAny = [];
    private readonly Dictionary<TKey, List<(TKey To, Func<bool> When)>> fromState = [];
    private readonly List<(string Trigger, bool FromAny, TKey From, TKey To)> triggers = [];
    private TState? current;
    private TKey? pending;
    private bool hasPending;

    /// <summary>The states by key, in the order they were added.</summary>
    public Dictionary<TKey, TState> States { get; set; } = [];

    /// <summary>Done to a state as it becomes current.</summary>
    public Action<TState>? OnEnter { get; init; }

    /// <summary>Done to a state as it stops being current.</summary>
    public Action<TState>? OnExit { get; init; }

    /// <summary>Whether the state lets its conditions' transitions be taken now; by default, always.</summary>
    public Func<TState, bool>? MayLeave { get; init; }

    /// <summary>The key of the current state; meaningful while <see cref="HasCurrent"/>.</summary>
    public TKey CurrentKey { get; private set; } = default!;

    public bool HasCurrent => current is not null;

    /// <summary>Setting it puts the state in place without leaving or entering.</summary>
    public TState? Current
    {
        get => current;
        set
        {
            current = value;
            if (value is not null && KeyOf(value) is (true, var key))
                CurrentKey = key;
        }
    }

    /// <summary>The key of the state that was current before the last change.</summary>
    public TKey PreviousKey { get; private set; } = default!;

    /// <summary>The state that was current before the last change.</summary>
    public TState? Previous { get; set; }

    /// <summary>The state being entered while a change runs.</summary>
    public TState? Next { get; set; }

    public bool Contains(TKey key) => States.ContainsKey(key);

    public bool IsCurrent(TKey key) => HasCurrent && Same(CurrentKey, key);

    /// <exception cref="KeyNotFoundException">No state has the key.</exception>
    public TState this[TKey key] =>
        States.TryGetValue(key, out var state)
            ? state
            : throw new KeyNotFoundException($"The state {key} is not registered.");

    /// <summary>Adds a state; a key that is known keeps its first state.</summary>
    public StateSwitch<TKey, TState> Add(TKey key, TState state)
    {
        States.TryAdd(key, state);
        return this;
    }

    /// <summary>Puts the state in place without leaving or entering.</summary>
    public void Place(TKey key) => (Current, CurrentKey) = (this[key], key);

    /// <summary>Leaves the current state, if any, and enters the one of the key.</summary>
    /// <exception cref="KeyNotFoundException">No state has the key; nothing is left.</exception>
    public void ChangeTo(TKey key)
    {
        Previous = current;
        if (current is not null)
            PreviousKey = CurrentKey;
        Next = this[key];
        hasPending = false;
        if (current is not null)
            OnExit?.Invoke(current);
        (current, CurrentKey, Next) = (Next, key, null);
        OnEnter?.Invoke(current);
    }

    public StateSwitch<TKey, TState> AddTransition(TKey from, TKey to, Func<bool> when)
    {
        if (!fromState.TryGetValue(from, out var list))
            fromState[from] = list = [];
        list.Add((to, when));
        return this;
    }

    /// <summary>A transition tried before the current state's own, and never into the current state.</summary>
    public StateSwitch<TKey, TState> AddTransitionFromAny(TKey to, Func<bool> when)
    {
        fromAny.Add((to, when));
        return this;
    }

    /// <summary>A transition that the trigger takes while <paramref name="from"/> is current.</summary>
    public StateSwitch<TKey, TState> AddTrigger(string trigger, TKey from, TKey to)
    {
        triggers.Add((trigger, false, from, to));
        return this;
    }

    public StateSwitch<TKey, TState> AddTriggerFromAny(string trigger, TKey to)
    {
        triggers.Add((trigger, true, default!, to));
        return this;
    }

    /// <summary>Takes the first transition of the trigger that applies; one into the current state does nothing.</summary>
    public void Fire(string trigger)
    {
        if (current is null)
            return;
        foreach (var (name, fromAnyState, from, to) in triggers)
        {
            if (name != trigger || !(fromAnyState || IsCurrent(from)))
                continue;
            if (!IsCurrent(to))
                ChangeTo(to);
            return;
        }
    }

    /// <summary>
    /// Takes the first transition from any state whose condition holds, else the first of the current state's own;
    /// one of those the state holds back is taken at the first poll that it may be left. True if the state changed.
    /// </summary>
    public bool Poll()
    {
        if (current is null)
            return false;
        foreach (var (to, when) in fromAny)
            if (!IsCurrent(to) && when())
            {
                ChangeTo(to);
                return true;
            }
        if (FirstOwn() is (true, var found))
            (pending, hasPending) = (found, true);
        if (!hasPending || !(MayLeave?.Invoke(current) ?? true))
            return false;
        ChangeTo(pending!);
        return true;
    }

    private (bool Found, TKey To) FirstOwn()
    {
        if (fromState.TryGetValue(CurrentKey, out var list))
            foreach (var (to, when) in list)
                if (when())
                    return (true, to);
        return (false, default!);
    }

    private (bool Found, TKey Key) KeyOf(TState state)
    {
        foreach (var (key, known) in States)
            if (ReferenceEquals(known, state))
                return (true, key);
        return (false, default!);
    }

    private static bool Same(TKey a, TKey b) => EqualityComparer<TKey>.Default.Equals(a, b);
}
