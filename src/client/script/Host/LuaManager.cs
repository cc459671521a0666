using System.Collections;
using Krin.Base;

namespace Krin.Script;

/// <summary>Reads the scripts from their bundle, runs the entry module and holds the frame functions it defines.</summary>
[Patchable]
public class LuaManager : Component
{
    public const string LuaScriptAssetBundleName = "luascript";

    private const string EntryChunk = "require \"init\"";

    public static LuaManager? Instance;
    public static bool bSimulatAbAndLocalLua;
    public static bool bNonLua;
    public static bool bDeleteLua;
    public static bool bCachingLua;
    public static Action<int>? m_luaDestroy;

    public ScriptEnvironment? luaEnv;

    /// <summary>The scripts that have not been required yet, by module name.</summary>
    [NotSaved]
    public Dictionary<string, byte[]>? m_ScriptTextBytes;

    public Action<bool>? ClickBackBtn;
    public Action<float>? FixedUpdateFunc;
    public Action<float>? UpdateFunc;
    public Action? LateUpdateFunc;

    private readonly ScriptLoadProgress progress = new();

    /// <summary>
    /// Told, in the player's words, why the script environment could not be made, as when the process has no memory
    /// left for it: the start waits on the scripts, so it cannot go on.
    /// </summary>
    public static event Action<string>? OnCannotStart;

    /// <summary>Told when the watchdog stopped a frame step of the scripts for running away; the step is logged.</summary>
    public static event Action? OnStepStopped;

    internal static void TellStepStopped() => OnStepStopped?.Invoke();

    /// <summary>Scripts may call this; nothing is kept.</summary>
    public static void RegisterDestroy(LuaFunction? callback) { }

    /// <summary>How far the start-up bar has come, for the scripts to go on from; -1 before they are requested.</summary>
    public float GetDecryptorPercent() => progress.Fraction;

    /// <summary>Makes the values of a resource-key asset requirable as modules.</summary>
    public void AddRKLoader(ResKey resKey)
    {
        foreach (var pair in resKey.keys)
            m_ScriptTextBytes![pair.key] = pair.value;
    }

    public void Awake()
    {
        Instance = this;
        Owner.KeepAcrossScenes();
        m_ScriptTextBytes = [];
    }

    public IEnumerator Start()
    {
        while (!AssetLoader.IsReady)
            yield return null;
        yield return CopyFileLoader.Install();

        TrackLoad(isBeginning: true);
        Log.Warning("cost time, 开始加载文本:" + Time.RealElapsed);
        progress.Begin();
        ServerMarkModes.Apply();

        AssetLoader.LoadAssetBundleLoadAllAssetsAsync(LuaScriptAssetBundleName, TakeScripts);
        for (progress.Advance(); m_ScriptTextBytes!.Count == 0; progress.Advance())
            yield return null;

        TrackLoad(isBeginning: false);
        Log.Warning("cost time, 文本加载完成" + Time.RealElapsed);
        AssetBundleManager.UnloadAssetBundle(LuaScriptAssetBundleName, false);
        StartScripts();
    }

    /// <summary>Serves each script once, so that the table shrinks as the game starts.</summary>
    protected byte[]? ScriptLoader(ref string fileName) =>
        m_ScriptTextBytes != null && m_ScriptTextBytes.Remove(fileName, out var source) ? source : null;

    protected override void OnCreate() => Awake();

    protected override void OnFirstFrame() => StartRoutine(Start());

    protected override void OnDestroy()
    {
        m_ScriptTextBytes = null;
        (ClickBackBtn, FixedUpdateFunc, UpdateFunc, LateUpdateFunc) = (null, null, null, null);
        Instance = null;
    }

    private static void TrackLoad(bool isBeginning) =>
        AssetBundleManager.TrackEvent(
            "luascript_load",
            new() { ["log_begin"] = isBeginning ? 1 : 0 },
            JsonModule.Indented
        );

    private void TakeScripts(object? assets)
    {
        if (assets is not EngineObject[] loaded)
        {
            Log.Error("文本加载失败");
            return;
        }
        foreach (var script in loaded.OfType<TextAsset>())
            m_ScriptTextBytes?[script.Name] = script.Bytes;
        if (m_ScriptTextBytes?.Count == 0)
            Log.Error("文本资源错误");
    }

    private void StartScripts()
    {
        if (MakeEnvironment() is not { } environment)
            return;
        luaEnv = environment;
        luaEnv.AddLoader(ScriptLoader);
        luaEnv.Run(EntryChunk);
        Log.Warning("cost time, lua环境初始化完成:" + Time.RealElapsed);
        GameObjectPool.PrintTraceBack = () =>
            luaEnv == null ? "" : string.Concat(luaEnv.Run("return debug.traceback()"));
        ClickBackBtn = luaEnv.Globals.Get<Action<bool>>("ClickBackBtn");
        FixedUpdateFunc = luaEnv.Globals.Get<Action<float>>("FixedUpdate");
        UpdateFunc = luaEnv.Globals.Get<Action<float>>("Update");
        LateUpdateFunc = luaEnv.Globals.Get<Action>("LateUpdate");
    }

    private static ScriptEnvironment? MakeEnvironment()
    {
        try
        {
            return LuaEnvironment.LuaEnv;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            OnCannotStart?.Invoke(
                failure is OutOfMemoryException ? "the process has no memory left for them" : failure.Message
            );
            return null;
        }
    }
}
