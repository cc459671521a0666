using Krin.Script;

namespace xq.MiniGameBase;

/// <summary>Keeps the environment of the script-driven games: the host's, or one of its own.</summary>
public sealed class MiniScriptEnvManager : ComponentSingleton<MiniScriptEnvManager>
{
    private const int FramesBetweenCollections = 100;

    public string commonMainScriptName = "xq_common_game_ctrl";

    private ScriptEnvironment? luaEnv;
    private bool isSelfLuaEnv = true;

    /// <summary>Adopts the environment; given none, makes one and runs the games' controller script in it.</summary>
    public void Create(ScriptEnvironment? luaEnv)
    {
        if (luaEnv is not null)
        {
            SetCustomLuaEnv(luaEnv);
            return;
        }
        InitLuaEnv();
        LoadScript(commonMainScriptName);
    }

    public void SetCustomLuaEnv(ScriptEnvironment? luaEnv)
    {
        if (luaEnv is not null && luaEnv == this.luaEnv)
            return;
        DisposeLuaEnv();
        (this.luaEnv, isSelfLuaEnv) = (luaEnv, false);
    }

    public ScriptEnvironment? GetLuaEnv() => luaEnv;

    public void LoadScript(string scriptName) => Safely(environment => environment.Require(scriptName));

    public void ReloadScript(string scriptName)
    {
        using (var loaded = luaEnv?.Globals.GetPath<LuaTable>("package.loaded"))
            loaded?[scriptName] = null;
        LoadScript(scriptName);
    }

    /// <returns>The script's results; null if it failed or there is no environment.</returns>
    public object?[]? SafeDoString(string scriptContent)
    {
        object?[]? results = null;
        Safely(environment => results = environment.Run(scriptContent));
        return results;
    }

    /// <summary>Goes on with a new environment of its own.</summary>
    public void Restart()
    {
        DisposeLuaEnv();
        InitLuaEnv();
    }

    /// <summary>Tells the host's loader of the module, but leaves supplying it to the environment's other loaders.</summary>
    public byte[]? CustomLoader(ref string filepath)
    {
        if (LoadMgr.Instance is { HasLoader: true } loads)
            loads.LoadAsset(filepath, _ => { });
        return null;
    }

    protected override void OnDispose() => DisposeLuaEnv();

    protected override void OnFrame()
    {
        luaEnv?.Tick();
        if (Time.Frame % FramesBetweenCollections == 0)
            luaEnv?.CollectGarbage();
    }

    private void InitLuaEnv()
    {
        if (!isSelfLuaEnv && luaEnv is not null)
            return;
        Log.Info("未传入luaEnv，将自己创建一个");
        DisposeLuaEnv();
        (luaEnv, isSelfLuaEnv) = (LuaEnvironment.CreateEnvironment(), true);
        luaEnv.AddLoader(CustomLoader);
    }

    private void DisposeLuaEnv()
    {
        if (!isSelfLuaEnv)
            return;
        try
        {
            luaEnv?.Dispose();
            luaEnv = null;
        }
        catch (Exception exception)
        {
            Log.Warning($"{exception.Message}\n{exception.StackTrace}");
        }
    }

    private void Safely(Action<ScriptEnvironment> run)
    {
        try
        {
            if (luaEnv is not null)
                run(luaEnv);
        }
        catch (LuaException exception)
        {
            Log.Error($"{exception.Message}\n{exception.StackTrace}");
        }
    }
}
