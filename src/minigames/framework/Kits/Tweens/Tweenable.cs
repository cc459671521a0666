namespace DezeveRera.Kits;

/// <summary>A component that moves one property of its object between an "in" and an "out" value.</summary>
public abstract class Tweenable : Component
{
    /// <summary>What a component applies when it starts.</summary>
    public enum StartStateType
    {
        None = 0,
        In = 1,
        Out = 2,
    }

    public abstract bool State { get; set; }

    public abstract void In();

    public abstract void Out();

    public abstract void ForceIn();

    public abstract void ForceOut();

    /// <summary>What a start state of either kind asks for: in, out, or nothing.</summary>
    protected static bool? Asked(StartStateType type) =>
        type switch
        {
            StartStateType.In => true,
            StartStateType.Out => false,
            _ => null,
        };
}

/// <summary>When a change of state activates the object.</summary>
public enum Activation
{
    OnAnyChange,
    OnlyIn,
    Never,
}

/// <summary>What the end of an animation does beside its event.</summary>
public enum Completion
{
    /// <summary>The state is written, the object may be destroyed or hidden after its out event, and an in may chain an out.</summary>
    Standard,

    /// <summary>As standard, but the out event comes after the object is destroyed or hidden.</summary>
    EventLast,

    /// <summary>As standard, but the state is not written.</summary>
    NoStateWrite,

    /// <summary>Only the events.</summary>
    EventsOnly,

    /// <summary>As standard, but an in never chains an out.</summary>
    NoChain,
}
