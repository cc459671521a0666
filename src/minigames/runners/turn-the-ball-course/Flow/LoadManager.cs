namespace BallCourse;

/// <summary>On the root: loads the level's course piece and builds the course once it is there.</summary>
public sealed class LoadManager : Component
{
    public const string PiecePrefix = "Part_";

    public bool isLoading;
    public string baseAssetPath = "dezeverera/ballcourse/prefab/levelcomponents/";

    [NotSaved]
    public Dictionary<string, Template> assetMap = [];

    [NotSaved]
    public Dictionary<string, string> loadMap = [];

    public static string PieceName(int level) =>
        PiecePrefix + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string PathOf(string name) => baseAssetPath + name.ToLowerInvariant() + ".prefab";

    public void StartLoad(int levelId)
    {
        isLoading = false;
        LoadAssest(levelId);
    }

    public void LoadAssest(int lv)
    {
        (assetMap, loadMap) = ([], []);
        string name = PieceName(lv);
        loadMap[name] = name;
        foreach (var key in loadMap.Keys)
            BallCourseEnter.Instance.Load<Template>(PathOf(key), template => assetMap[key] = template);
        isLoading = true;
    }

    protected override void OnFrame()
    {
        if (!isLoading || assetMap.Count != loadMap.Count)
            return;
        Log.Info("加载结束");
        isLoading = false;
        BallCourseEnter.Instance.curLevelEnter?.Init();
        BallCourseEnter.Instance.SetStatePlaying();
    }
}
