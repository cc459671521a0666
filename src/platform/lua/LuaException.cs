namespace Krin.Lua;

/// <summary>A script error, with its Lua traceback in the message, or a value that does not fit where it was put.</summary>
public sealed class LuaException(string message, bool stopped = false) : Exception(message)
{
    /// <summary>
    /// Whether the call did not fail by itself but was stopped for running past its time or the scripts' memory: the
    /// same call would run away again.
    /// </summary>
    public bool Stopped { get; } = stopped;
}
