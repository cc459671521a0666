namespace DeduzoviRodudi;

/// <summary>
/// A state of a <see cref="FrameStateMachine{TKey}"/>: a step on entering, one each frame and one on leaving. A state
/// with an exit time takes its own transitions only as wishes, carried out once it allows leaving.
/// </summary>
public abstract class MachineState
{
    /// <summary>Whether the state holds its own transitions back until it allows leaving.</summary>
    public virtual bool HasExitTime => false;

    /// <summary>Whether a state with an exit time may be left now; states without one may always be left.</summary>
    public bool AllowsLeaving { get; protected set; } = true;

    public virtual void OnEnter() { }

    public virtual void OnFrame() { }

    public virtual void OnExit() { }
}
