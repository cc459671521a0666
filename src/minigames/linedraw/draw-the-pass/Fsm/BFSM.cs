namespace RuviRuvezidu;

/// <summary>
/// The plain machine. A transition takes effect at once, also from inside a state's own steps: the old state is left
/// and the new one entered before the call returns.
/// </summary>
public class BFSM : IFSM
{
    private readonly StateSwitch<Type, IState> machine = new()
    {
        OnEnter = static state => state.Enter(),
        OnExit = static state => state.Exit(),
    };

    public float ManualUpdateFrequency { get; set; }
    public string MachineName { get; set; } = "";

    public virtual Dictionary<Type, IState> States
    {
        get => machine.States;
        set => machine.States = value;
    }

    public IState? CurrentState
    {
        get => machine.Current;
        set => machine.Current = value;
    }

    public IState? InitialState { get; set; }

    public IState? NextState
    {
        get => machine.Next;
        set => machine.Next = value;
    }

    public IState? PreviousState
    {
        get => machine.Previous;
        set => machine.Previous = value;
    }

    /// <summary>The name that failures give: the class of the machine that the world sees.</summary>
    protected internal virtual string FailureName => GetType().Name;

    /// <summary>The machine whose states these are, which states see as their machine.</summary>
    protected internal virtual IFSM Face => this;

    public bool ContainsState<T>()
        where T : IState => States.ContainsKey(typeof(T));

    public bool IsCurrentState<T>()
        where T : IState => CurrentState?.GetType() == typeof(T);

    public bool IsPreviousState<T>()
        where T : IState => PreviousState?.GetType() == typeof(T);

    public T? GetCurrentState<T>()
        where T : class, IState => CurrentState is null ? null : (T)CurrentState;

    public T? GetInitialState<T>()
        where T : class, IState => InitialState is null ? null : (T)InitialState;

    public T? GetPreviousState<T>()
        where T : class, IState => PreviousState is null ? null : (T)PreviousState;

    public T GetState<T>()
        where T : class, IState => (T)Registered(typeof(T), withMessage: true);

    public List<T> GetStates<T>()
        where T : class, IState => [.. States.Values.Select(state => (T)state)];

    public virtual void AddState<T>()
        where T : IState, new()
    {
        if (States.ContainsKey(typeof(T)))
            return;
        var state = new T { SuperMachine = Face };
        States.Add(typeof(T), state);
    }

    public void ChangeState<T>()
        where T : IState => ChangeState(typeof(T));

    /// <summary>A state's own failure to find a state, on leaving or entering, names this machine too.</summary>
    public void ChangeState(Type type)
    {
        if (!machine.Contains(type))
        {
            PreviousState = CurrentState;
            Registered(type, withMessage: true);
        }
        try
        {
            machine.ChangeTo(type);
        }
        catch (KeyNotFoundException lookup)
        {
            throw LookupFailure(type, lookup);
        }
    }

    public void RemoveState<T>()
        where T : IState => States.Remove(typeof(T));

    public void SetCurrentState<T>()
        where T : IState => CurrentState = Registered(typeof(T), withMessage: false);

    public void SetInitialState<T>()
        where T : IState => InitialState = Registered(typeof(T), withMessage: false);

    public virtual void AddStates() { }

    public virtual void Initialize()
    {
        if (string.IsNullOrEmpty(MachineName))
            MachineName = FailureName;
        AddStates();
        EnterInitialState();
    }

    /// <summary>Makes the initial state current, links and initialises every state, and enters the current one.</summary>
    protected internal void EnterInitialState()
    {
        CurrentState = InitialState;
        if (CurrentState is null)
            throw new InvalidOperationException(
                $"\n{FailureName}Initial state not specified.\tSpecify the initial state inside the AddStates()!!!\n"
            );
        foreach (var state in States.Values)
        {
            state.Machine = Face;
            state.SuperMachine = Face;
            state.Initialize();
        }
        CurrentState.Enter();
    }

    public void SetInitialStateToCurrentState() => CurrentState = InitialState;

    public void GoToPreviousState()
    {
        // With no previous state there is nowhere to go back to.
        if (PreviousState is not null)
            ChangeState(PreviousState.GetType());
    }

    public void OnExecute() => CurrentState?.Execute();

    public void OnManualExecute() => CurrentState?.ManualExecute();

    public void OnPhysicsExecute() => CurrentState?.PhysicsExecute();

    public void RemoveAllStates() => States.Clear();

    public virtual void StartManualExecute() { }

    public virtual void StopManualExecute() { }

    private IState Registered(Type type, bool withMessage)
    {
        if (States.TryGetValue(type, out var state))
            return state;
        var lookup = new KeyNotFoundException($"The state {type.Name} is not registered.");
        throw withMessage ? LookupFailure(type, lookup) : lookup;
    }

    private InvalidOperationException LookupFailure(Type type, Exception lookup) =>
        lookup is InvalidOperationException { InnerException: KeyNotFoundException } already
            ? already
            : new($"\n{FailureName} could not find '{type.Name}' in the state machine{lookup.Message}", lookup);
}
