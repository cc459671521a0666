namespace ZudaVevoze;

/// <summary>
/// Loads a level: its file first, then every template that it names, through the host's loader. The level is built
/// in the frame after the last template has come, never inside a loader's answer.
/// </summary>
public sealed class LoadManager : Component
{
    public const string baseAssetPath = "dezeverera/zudavevoze/art/prefabs/";
    public const string LevelPrefix = "dezeverera/zudavevoze/prefab/levelcomponents/lv";

    public bool isLoading;

    /// <summary>The level's templates, by the names in the level file, once all have come; a missing one is none.</summary>
    public Dictionary<string, Template?> assetMap = [];
    public LvList? mLvList;

    /// <summary>The distinct names of the level file, in their first order.</summary>
    public Dictionary<string, string> loadMap = [];

    public static string LevelPath(int level) => $"{LevelPrefix}{level}json.json";

    public static string TemplatePath(string name) => $"{baseAssetPath}{name.ToLowerInvariant()}.prefab";

    private GameContext? context;

    public void StartLoad(int levelId, GameContext? opening)
    {
        (isLoading, context) = (false, opening);
        LoadAssest(levelId);
    }

    protected override void OnFrame()
    {
        if (!isLoading || mLvList is null)
            return;
        Log.Info("加载结束");
        isLoading = false;
        GetComponent<LevelEnter>()?.Init(mLvList);
    }

    private void LoadAssest(int lv)
    {
        assetMap = [];
        context?.Load<TextAsset>(LevelPath(lv), LevelLoaded);
    }

    private void LevelLoaded(TextAsset text)
    {
        mLvList = LvList.FromJson(text.Text);
        loadMap = [];
        foreach (var item in mLvList.mLvInfo)
            loadMap.TryAdd(item.mName, item.mName);
        var (list, names) = (mLvList, loadMap.Keys.ToList());
        context?.TryLoadAll<Template>(
            [.. names.Select(TemplatePath)],
            templates => TemplatesLoaded(list, names, templates)
        );
        // While the templates come, and not on the player's first cut.
        Polygon2D.Prepare();
    }

    /// <summary>Keeps the templates of the level still loading; those of a level asked for before are let go.</summary>
    private void TemplatesLoaded(LvList list, List<string> names, Template?[] templates)
    {
        if (list != mLvList)
            return;
        assetMap = names.Zip(templates).ToDictionary(pair => pair.First, pair => pair.Second);
        isLoading = true;
    }
}
