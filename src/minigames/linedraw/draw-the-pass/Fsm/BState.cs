/*
 * Gives states empty steps to override and typed access to their machine, which BFSM links before
 * it calls Initialize.
 */
namespace RuviRuvezidu;

/// <summary>The base of every state: it does nothing, and the game's states call it first.</summary>
public class BState : IState
{
    public virtual string StateName { get; set; } = "";

    public IFSM? Machine { get; set; }

    public IFSM? SuperMachine { get; set; }

    /// <summary>
    /// Null without a machine, but a machine of another class throws, because this is a cast.
    /// </summary>
    public T? GetMachine<T>()
        where T : class, IFSM => Machine is null ? null : (T)Machine;

    public T? GetSuperMachine<T>()
        where T : class, IFSM => SuperMachine is null ? null : (T)SuperMachine;

    public virtual void Enter() { }

    public virtual void Execute() { }

    public virtual void Exit() { }

    public virtual void Initialize()
    {
        // A name set beforehand is kept.
        if (string.IsNullOrEmpty(StateName))
            StateName = GetType().Name;
    }

    public virtual void ManualExecute() { }

    public virtual void PhysicsExecute() { }
}
