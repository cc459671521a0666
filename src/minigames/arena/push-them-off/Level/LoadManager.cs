using System.Globalization;

namespace DeriRovoz;

/// <summary>
/// Loads a level: its file, then the template of every name that the file uses, once each. When all are in, the level
/// root builds the level from them.
/// </summary>
public sealed class LoadManager : Component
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

    public static string LevelPath(int levelId) =>
        LevelPathPrefix + levelId.ToString(CultureInfo.InvariantCulture) + ".json";

    public static string TemplatePath(string name) => baseAssetPath + name.ToLowerInvariant() + ".prefab";

    public void StartLoad(int levelId)
    {
        isLoading = false;
        LoadAssest(levelId);
    }

    public void LoadAssest(int lv)
    {
        assetMap = [];
        DeriRovozEnter.Instance.Load<TextAsset>(LevelPath(lv), file => OnLevelFile(file.Text));
    }

    protected override void OnFrame()
    {
        if (!isLoading || assetMap.Count != loadMap.Count || mLvList is null)
            return;
        Log.Info("加载结束");
        isLoading = false;
        GetComponent<LevelEnter>()?.Init(mLvList);
        DeriRovozEnter.Instance.SetStatePlaying();
    }

    private void OnLevelFile(string text)
    {
        mLvList = LvList.FromJson(text);
        loadMap = [];
        foreach (var info in mLvList.mLvInfo)
            loadMap.TryAdd(info.mName, info.mName);
        foreach (var name in loadMap.Keys)
            DeriRovozEnter.Instance.Load<Template>(TemplatePath(name), template => assetMap[name] = template);
        isLoading = true;
    }
}
