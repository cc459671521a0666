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

    private GameContext? context;

    /// <summary>Loads the level's piece through the context, and builds the course once it has come.</summary>
    public void StartLoad(int levelId, GameContext context)
    {
        (isLoading, this.context) = (false, context);
        LoadAssest(levelId);
    }

    public void LoadAssest(int lv)
    {
        (assetMap, loadMap) = ([], []);
        string name = PieceName(lv);
        loadMap[name] = name;
        isLoading = true;
        context?.Load<Template>(PathOf(name), template => Loaded(name, template));
    }

    private void Loaded(string name, Template template)
    {
        assetMap[name] = template;
        Log.Info("加载结束");
        isLoading = false;
        GetComponent<LevelEnter>()?.Init();
        context?.BeginPlay();
    }
}
