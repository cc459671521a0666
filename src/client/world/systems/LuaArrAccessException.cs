namespace Krin.World;

/// <summary>The adapter error of a script array accessor.</summary>
public sealed class LuaArrAccessException(string message) : Exception(message);
