namespace Krin.Lua;

/// <summary>A script error, with its Lua traceback in the message, or a value that does not fit where it was put.</summary>
public sealed class LuaException(string message) : Exception(message);
