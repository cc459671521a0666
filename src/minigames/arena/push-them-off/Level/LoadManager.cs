using System.Globalization;

namespace DeriRovoz;

/// <summary>
/// Loads a level: its file, then the template of every name that the file uses, once each. The last template's
/// arrival goes on to the level: the level root builds it from them.
/// </summary>
public sealed class LoadManager : Component, IBrawlPart
{
    public const string LevelPathPrefix = "dezeverera/derirovoz/prefab/levelcomponents/lv";
    public const string baseAssetPath = "dezeverera/derirovoz/art/prefabs/common/";

    [NotSaved]
    public bool isLoading;

    [NotSaved]
    public Dictionary<string, Template> assetMap = [];

    [NotSaved]
    public LvList? mLvList;

    /// <summary>The distinct names of the level, in the order first seen.</summary>
    [NotSaved]
    public Dictionary<string, string> loadMap = [];

    private bool hasStarted;
    private bool isWaitingForFirstFrame;
    private GameContext? context;

    public static string LevelPath(int levelId) =>
        LevelPathPrefix + levelId.ToString(CultureInfo.InvariantCulture) + ".json";

    public static string TemplatePath(string name) => baseAssetPath + name.ToLowerInvariant() + ".prefab";

    public void Join(Brawl brawl) => context = brawl.Context;

    public void StartLoad(int levelId)
    {
        isLoading = false;
        LoadAssest(levelId);
    }

    public void LoadAssest(int lv)
    {
        assetMap = [];
        context?.Load<TextAsset>(LevelPath(lv), file => OnLevelFile(file.Text));
    }

    /// <summary>
    /// A loader that answers inside the call brings the last template before the root's first frame: the level waits
    /// for that frame, so that it stands when it would after a load that took frames.
    /// </summary>
    protected override void OnFirstFrame()
    {
        hasStarted = true;
        if (isWaitingForFirstFrame)
            BuildLevel();
    }

    /// <summary>The last template has come: the level root builds the level from them all.</summary>
    private void Loaded(Template[] templates)
    {
        foreach (var (name, template) in loadMap.Keys.Zip(templates))
            assetMap[name] = template;
        isWaitingForFirstFrame = !hasStarted;
        if (hasStarted)
            BuildLevel();
    }

    private void BuildLevel()
    {
        Log.Info("加载结束");
        (isLoading, isWaitingForFirstFrame) = (false, false);
        GetComponent<LevelEnter>()?.Init(mLvList!);
        context?.BeginPlay();
    }

    private void OnLevelFile(string text)
    {
        mLvList = LvList.FromJson(text);
        loadMap = [];
        foreach (var info in mLvList.mLvInfo)
            loadMap.TryAdd(info.mName, info.mName);
        isLoading = true;
        context?.LoadAll<Template>([.. loadMap.Keys.Select(TemplatePath)], Loaded);
    }
}
