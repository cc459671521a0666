/*
 * Lets states and their owners drive a machine without knowing its class. In BFSM, Initialize
 * calls AddStates, links the states and enters the initial one; the execute calls then go to the
 * current state.
 */
namespace RuviRuvezidu;

/// <summary>A machine that holds one state of each registered class, and runs one of them.</summary>
public interface IFSM
{
    float ManualUpdateFrequency { get; set; }
    string MachineName { get; set; }
    Dictionary<Type, IState> States { get; set; }
    IState? CurrentState { get; set; }
    IState? InitialState { get; set; }
    IState? NextState { get; set; }
    IState? PreviousState { get; set; }

    bool ContainsState<T>()
        where T : IState;
    bool IsCurrentState<T>()
        where T : IState;
    bool IsPreviousState<T>()
        where T : IState;
    T? GetCurrentState<T>()
        where T : class, IState;
    T? GetInitialState<T>()
        where T : class, IState;
    T? GetPreviousState<T>()
        where T : class, IState;
    T GetState<T>()
        where T : class, IState;
    /// <summary>
    /// BFSM casts every state, so one that is not a T makes the call throw.
    /// </summary>
    List<T> GetStates<T>()
        where T : class, IState;
    /// <summary>
    /// In BFSM, adding a class again keeps the first instance.
    /// </summary>
    void AddState<T>()
        where T : IState, new();
    void ChangeState<T>()
        where T : IState;
    void RemoveState<T>()
        where T : IState;
    void SetCurrentState<T>()
        where T : IState;
    void SetInitialState<T>()
        where T : IState;
    /// <summary>
    /// Must also choose the initial state, or BFSM's Initialize throws.
    /// </summary>
    void AddStates();
    void Initialize();
    void SetInitialStateToCurrentState();
    /// <summary>
    /// Does nothing in BFSM when there is no previous state.
    /// </summary>
    void GoToPreviousState();
    void OnExecute();
    void OnManualExecute();
    void OnPhysicsExecute();
    void RemoveAllStates();
    void StartManualExecute();
    void StopManualExecute();
}
