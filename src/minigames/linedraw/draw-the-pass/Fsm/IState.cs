namespace RuviRuvezidu;

/// <summary>A state of a machine: entered, ticked and left by it.</summary>
public interface IState
{
    string StateName { get; set; }
    IFSM? Machine { get; set; }
    IFSM? SuperMachine { get; set; }
    T? GetMachine<T>()
        where T : class, IFSM;
    T? GetSuperMachine<T>()
        where T : class, IFSM;
    void Initialize();
    void Enter();
    void Execute();
    void Exit();
    void ManualExecute();
    void PhysicsExecute();
}
