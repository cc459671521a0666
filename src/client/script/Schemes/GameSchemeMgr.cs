/*
 * Loads a bundle's text assets into memory, opens a data set over them, and only then registers
 * the export function with Lua and calls the script's callback. Init does this for the game scheme
 * and InitLangScheme for a language. A script's later call of an export function goes through
 * Export, which has the data set fill the script's table. The exports find their data through
 * Instance, so Start has to run before a script calls them.
 */
using basetools;

namespace Krin.Script;

/// <summary>Opens the game's data sets from their bundles, and gives the scripts functions that turn their files into tables.</summary>
[Patchable]
public partial class GameSchemeMgr : Component
{
    public const string GameSchemeAssetBundleName = "gamescp";
    public const string BattleSchemeAssetBundleName = "battlescp";

    private const string GameSchemeDataSet = "GameScheme.dsr";

    public static GameSchemeMgr? Instance;

    internal static IBaseToolsLib? pToolsLib;

    public IDataCenterLite? GameSchemeDataCenter;
    public AssetBundleFileSystem? gameSchemeFileSystem;
    public IDataCenterLite? langDataCenter;
    public AssetBundleFileSystem? langFileSystem;

    /// <summary>In Lua: (file id, table) gives whether the table was filled. A negative id means every file.</summary>
    public static int ExportGameSchemeToLua(LuaStack L) =>
        Export(L, Instance!.GameSchemeDataCenter!, "导出GameScheme失败");

    /// <inheritdoc cref="ExportGameSchemeToLua"/>
    public static int ExportGameSchemeToLua_Lang(LuaStack L) =>
        Export(L, Instance!.langDataCenter!, "导出LangScheme失败");

    public void Start()
    {
        Instance = this;
        Owner.KeepAcrossScenes();
    }

    /// <summary>Opens the game scheme; only the first call counts. The callback does not come when that fails.</summary>
    public void Init(LuaFunction? callback)
    {
        // The field is set before loading begins, so this also turns away a call made while the
        // bundle is still loading or after a failed opening.
        if (gameSchemeFileSystem != null)
            return;
        var files = gameSchemeFileSystem = new AssetBundleFileSystem();
        files.Init(GameSchemeAssetBundleName, Open);

        void Open()
        {
            GameSchemeDataCenter = CreateDataCenter();
            if (GameSchemeDataCenter.OpenDataSet(GameSchemeDataSet, "", files))
                Announce(nameof(ExportGameSchemeToLua), ExportGameSchemeToLua, callback);
            else
                Log.Error($"打开GameScheme dataset失败，{GameSchemeDataCenter.GetLastError()}");
        }
    }

    /// <summary>Opens a language data set in place of any earlier one.</summary>
    public void InitLangScheme(string langAssetBundleName, string langDsrName, LuaFunction? callback)
    {
        // The local keeps each load with its own files: another call may replace langFileSystem
        // before this one's Open runs.
        var files = langFileSystem = new AssetBundleFileSystem();
        files.Init(langAssetBundleName, Open);

        void Open()
        {
            langDataCenter = CreateDataCenter();
            if (langDataCenter.OpenDataSet(langDsrName, "", files))
                Announce(nameof(ExportGameSchemeToLua_Lang), ExportGameSchemeToLua_Lang, callback);
            else
                Log.Error($"打开{langDsrName} 失败，{langDataCenter.GetLastError()}");
        }
    }

    protected override void OnFirstFrame() => Start();

    /// <summary>
    /// The library object is created at first need and then shared by the game and language data
    /// sets.
    /// </summary>
    private static IDataCenterLite CreateDataCenter() =>
        (pToolsLib ??= CBaseToolsExporter.CreateBaseToolsLib()).CreateDataCenter();

    private static void Announce(string name, RawFunction export, LuaFunction? callback)
    {
        // A failed registration is only logged, and the callback still runs.
        try
        {
            LuaManager.Instance!.luaEnv!.Register(name, export);
        }
        catch (LuaException)
        {
            Log.Error($"Failed to register {name} to lua");
        }
        // The callback serves once: it is disposed after the call, even when the call throws.
        using (callback)
            callback?.Invoke();
    }

    /// <summary>
    /// Expects the table on top of the stack and the file id just below it. For a call with (7, t),
    /// Top is 2, -1 is t and -2 is 7. With fewer arguments, or no table on top, the script gets
    /// false and nothing is logged.
    /// </summary>
    private static int Export(LuaStack stack, IDataCenterLite dataCenter, string failureText)
    {
        var isExported = false;
        if (stack.Top >= 2 && stack.TypeAt(-1) == LuaType.Table)
        {
            isExported = dataCenter.ExportDataToLua(new LuaInstance(stack), -1, stack.Read<int>(-2));
            if (!isExported)
                Log.Error($"{failureText} {dataCenter.GetLastError()}");
        }
        stack.Push(isExported);
        // The number of results for Lua: the one boolean just pushed.
        return 1;
    }
}
