using Krin.Base;

namespace Krin.Script;

/// <summary>Owns the main Lua environment, which is made on first use and never disposed, and ticks it every frame.</summary>
[Patchable]
public class LuaEnvironment : Component
{
    /// <summary>The encrypted built-in script that every environment runs first.</summary>
    public const string StartResourceName = "res_lu";

    /// <summary>From the update description: whether the scripts should report their errors.</summary>
    public static bool EnableGlobalLuaExceptionReport;

    private static ScriptEnvironment? _luaEnv;
    private static LuaEnvironment? instance;
    private static bool isDestroyed;

    /// <summary>Null only when the component was destroyed before anyone asked.</summary>
    public static ScriptEnvironment? LuaEnv => _luaEnv ??= isDestroyed ? null : CreateEnvironment();

    public static LuaEnvironment? GetInstance() => instance;

    /// <summary>A new environment, prepared as the main one is. The caller ticks and disposes it.</summary>
    public static ScriptEnvironment CreateEnvironment()
    {
        var environment = new ScriptEnvironment();
        if (BuiltInResources.Load<TextAsset>(StartResourceName) is { } start)
            environment.Run(Utility.Decryptor(start.Text, BuildSettings.StartScriptVector), "Init");
        StaticLuaConfig.Init(environment);
        return environment;
    }

    public void Awake()
    {
        if (instance == null)
            instance = this;
        else if (instance != this)
        {
            Log.Error("已经存在LuaEnvironment组件，节点名:" + instance.Name);
            Destroy();
        }
        Owner.KeepAcrossScenes();
    }

    protected override void OnCreate() => Awake();

    protected override void OnFrame() => _luaEnv?.Tick();

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this))
            return;
        instance = null;
        isDestroyed = true;
    }
}
