namespace DezeveRera.lib_Veldrin;

/// <summary>Marks an object whose script-bound data is shown to the level designer.</summary>
[Requires(typeof(LuaMono))]
public sealed class LuaShowData : Component;
