namespace Krin.Engine.Motion;

/// <summary>Code that runs with a controller's state. Each animator has its own copy, so fields may hold what belongs to one figure.</summary>
[Saveable]
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, StateInfo state) { }

    /// <summary>Runs each frame while the state has a part in the pose.</summary>
    public virtual void OnStateUpdate(Animator animator, StateInfo state) { }

    /// <summary>Runs when the state has faded out.</summary>
    public virtual void OnStateExit(Animator animator, StateInfo state) { }

    internal StateBehaviour Copy() => (StateBehaviour)MemberwiseClone();
}
