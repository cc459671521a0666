namespace Krin.Script;

/// <summary>The client's own set-up of every new environment. It is empty, and there for the scripts to patch.</summary>
[Patchable]
public static class StaticLuaConfig
{
    public static void Init(ScriptEnvironment luaenv) => wrapInit0(luaenv);

    public static void wrapInit0(ScriptEnvironment luaenv) { }
}
