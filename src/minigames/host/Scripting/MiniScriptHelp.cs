namespace xq.MiniGameBase;

/// <summary>Calls into the script-driven games' environment.</summary>
public static class MiniScriptHelp
{
    /// <param name="funcName">A dotted path from the global table.</param>
    /// <exception cref="LuaException">There is no such function, or it failed.</exception>
    public static object?[]? Call(string funcName, params object?[]? data)
    {
        if (MiniScriptEnvManager.Instance is not { } manager)
        {
            Log.Error($"{nameof(MiniScriptEnvManager)} has no instance.");
            return null;
        }
        using var function =
            manager.GetLuaEnv()?.Globals.GetPath<LuaFunction>(funcName)
            ?? throw new LuaException($"There is no script function '{funcName}'.");
        return function.Call(data ?? []);
    }
}
