/*
 * Finds a script text, either assigned directly or loaded from a bundle by a routine, and hands it
 * to InitScript. The text must return a module table whose New makes the script object; without
 * one nothing is bound and the later events do nothing. InitScript fills the module, the object
 * and the two delegates that the start and destroy events use, and OnDestroy releases them
 * together.
 */
using UI.UIExtend;

namespace Krin.Script;

/// <summary>Runs one script text as a module, and forwards creation, start and destruction to the object its <c>New</c> makes.</summary>
[Patchable]
public class LuaBehaviour : Component
{
    private const string fileExtension = ".txt";

    public TextAsset? luaScript;

    /// <summary>A bundle that holds the script under the last element of its name.</summary>
    public string? luaScriptAssetBundleName;

    /// <summary>A bundle that holds an object whose named references include the script.</summary>
    public string? prefabDatabase;
    /// <summary>
    /// The key of the script among the references of Database. It counts only together with
    /// prefabDatabase; if either is empty, Awake moves on to luaScriptAssetBundleName.
    /// </summary>
    public string? doTextAssetName;
    public string? luaInitFncName;
    /// <summary>
    /// Reaches the function named by luaInitFncName as one array argument, not spread out, and may
    /// be null.
    /// </summary>
    public string[]? strParams;

    private LuaTable? scriptModule;
    private LuaTable? scriptObject;
    private Action<LuaTable?>? luaStart;
    private Action<LuaTable?>? luaOnDestroy;

    [NotSaved]
    public ScrollRectItem? Database { get; private set; }

    public void Awake()
    {
        if (luaScript != null)
            InitScript(luaScript);
        else if (!string.IsNullOrEmpty(doTextAssetName) && !string.IsNullOrEmpty(prefabDatabase))
            Load(prefabDatabase, OnDatabaseLoadComplete);
        else if (!string.IsNullOrEmpty(luaScriptAssetBundleName))
            Load(luaScriptAssetBundleName, OnScriptLoadComplete);
    }

    protected override void OnCreate() => Awake();

    protected override void OnFirstFrame() => luaStart?.Invoke(scriptObject);

    protected override void OnDestroy()
    {
        // The script's own handler runs before the tables are disposed, because it receives the
        // object and may still use both.
        luaOnDestroy?.Invoke(scriptObject);
        scriptModule?.Dispose();
        scriptObject?.Dispose();
        (luaStart, luaOnDestroy, scriptModule, scriptObject) = (null, null, null, null);
    }

    /// <summary>
    /// The asset is looked up by the last element of the bundle's name, extension included:
    /// ui/panels/shop.ab asks for shop.ab.
    /// </summary>
    private void Load(string bundleName, Action<EngineObject?, string, Bundle?> loaded) =>
        StartRoutine(Utility.LoadAssetFileAsync(bundleName, Path.GetFileName(bundleName), loaded));

    private void OnDatabaseLoadComplete(EngineObject? asset, string path, Bundle? bundle)
    {
        bundle?.Unload(destroyObjects: false);
        if (asset == null)
            Log.Error("OnDatabaseLoadComplete failed:" + path);
        // Null fails this pattern too, so the failed load logged above also ends here.
        if (asset is not SceneObject holder)
            return;

        Database = holder.GetComponent<ScrollRectItem>();
        if (Database == null)
            Log.Error("OnDatabaseLoadComplete 未找到资源配置");
        else if (string.IsNullOrEmpty(doTextAssetName))
            Log.Error("OnDatabaseLoadComplete 未配置初始化接口");
        else if (Database.Get(doTextAssetName) is TextAsset script)
            InitScript(luaScript = script);
        else
            Log.Error("OnDatabaseLoadComplete 初始化接口需要为TextAsset");
    }

    private void OnScriptLoadComplete(EngineObject? asset, string path, Bundle? bundle)
    {
        bundle?.Unload(destroyObjects: false);
        // The cast turns an asset of another type into null, so the one check below covers both
        // that and a failed load.
        luaScript = asset as TextAsset;
        if (luaScript == null)
            Log.Error($"Can not load asset bundle:{luaScriptAssetBundleName}, asset path:{path}");
        else
            InitScript(luaScript);
    }

    private void InitScript(TextAsset script)
    {
        // A missing environment, a text that returns nothing and a first result that is not a
        // table all give null here, which skips New. New receives the module itself, as
        // module:New() would pass it.
        scriptModule =
            LuaEnvironment.LuaEnv?.Run(script.Text, script.Name + fileExtension).FirstOrDefault() as LuaTable;
        scriptObject = scriptModule?.Get<Func<LuaTable, LuaTable?>>("New")?.Invoke(scriptModule);
        if (scriptObject == null)
            return;

        // Both initialisers run before Start and OnDestroy are looked up, so they can still put
        // those functions on the object.
        Initialise("Awake", [Owner]);
        if (!string.IsNullOrEmpty(luaInitFncName))
            Initialise(luaInitFncName, strParams);
        luaStart = scriptObject.Get<Action<LuaTable?>>("Start");
        luaOnDestroy = scriptObject.Get<Action<LuaTable?>>("OnDestroy");
    }

    private void Initialise(string function, object?[]? arguments) =>
        Log.Guard(() => scriptObject!.Get<LuaInitAction>(function)?.Invoke(scriptObject, arguments));
}
