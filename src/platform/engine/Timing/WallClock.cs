namespace Krin.Engine;

/// <summary>Where a timer reads the time of day, in milliseconds: the engine's own unless a caller hands it another.</summary>
public interface IWallClock
{
    long NowMilliseconds { get; }
}

/// <summary>The engine's wall clock, which follows the frames in a repeatable run.</summary>
public sealed class EngineWallClock : IWallClock
{
    public static EngineWallClock Shared { get; } = new();

    public long NowMilliseconds => (long)(Time.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
}

/// <summary>A clock that moves only when told to, for rules that must be stepped by hand.</summary>
public sealed class ManualWallClock(long startMilliseconds = 0) : IWallClock
{
    public long NowMilliseconds { get; private set; } = startMilliseconds;

    public void Advance(long milliseconds) => NowMilliseconds += milliseconds;
}
