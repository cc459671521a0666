namespace Krin.Engine;

/// <summary>The places in a frame at which routines go on.</summary>
internal enum ResumePoint
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}

/// <summary>
/// What a routine yields to wait; null waits one frame. A wait holds no state, so one may be kept and yielded again.
/// </summary>
public sealed class Wait
{
    private Wait() { }

    /// <summary>Until the contacts of the next physics step have been delivered.</summary>
    public static Wait PhysicsStep { get; } = new() { Point = ResumePoint.PhysicsStep };

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new() { Point = ResumePoint.EndOfFrame };

    internal ResumePoint Point { get; private init; }
    internal float Duration { get; private init; }
    internal bool IsReal { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Goes on whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsReal = true };

    public static IWait Until(Func<bool> condition) => new Condition(condition);

    public static IWait While(Func<bool> condition) => new Condition(() => !condition());

    private sealed class Condition(Func<bool> isMet) : IWait
    {
        public bool IsDone => isMet();
    }
}
