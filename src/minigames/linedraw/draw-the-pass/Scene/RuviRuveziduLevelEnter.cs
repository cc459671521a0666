namespace RuviRuvezidu;

/// <summary>The game's root: starts the level it is given and hands the screen's buttons to the entry's operations.</summary>
public sealed class RuviRuveziduLevelEnter : Component, IPassPart
{
    public LevelItem? _levelItem;
    public UserModels? userModels;
    public UIManager? uiManager;
    public Camera? cameraMain;
    public Transform? allGamesPrefabsTran;
    public Transform? objectRoot;
    public int levelId;
    public Dictionary<string, Action> eventsDict = [];

    private LoadLevel? _loadLevel;
    private PassMatch? match;

    private LoadLevel? Loader => _loadLevel ??= GetComponent<LoadLevel>();

    /// <summary>Whether a level was found for the id; one that selects none leaves the match unstarted.</summary>
    public bool HasLevel => _levelItem is not null;

    public void Join(PassMatch match) => this.match = match;

    public void Init(int levelId, Dictionary<string, Action> btnNames)
    {
        (this.levelId, eventsDict) = (levelId, btnNames);
        Loader?.Init(objectRoot, allGamesPrefabsTran, levelId);
        _levelItem = Loader?.LoadGame();
        if (_levelItem is not null)
            match?.Join(_levelItem.Owner);
        cameraMain = _levelItem?.gameCamera;
        if (cameraMain is null)
            return;
        var table = new Dictionary<string, Action>
        {
            ["OnTapBackBtn"] = OnTapBackBtn,
            ["OnTapRestBtn"] = OnTapRestBtn,
            ["OnFail"] = OnFail,
            ["OnFinish"] = OnFinish,
        };
        (uiManager ?? match?.Ui)?.Init(levelId, cameraMain, table);
        userModels?.Init(levelId);
        MusicPlay.Open(1);
        TimeSet.IsTimeRun = true;
    }

    public void CloseAll()
    {
        TimeSet.RemoveAll();
        TimeSet.IsTimeRun = false;
    }

    public void OnFail() => Run("Fail");

    public void OnFinish() => Run("Finish");

    public void OnTapRestBtn() => Run("Reset");

    public void OnTapBackBtn() => Run("Close");

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    protected override void OnDestroy()
    {
        // The clock belongs to the live match; it goes with it.
        CloseAll();
        UIManager.IsGamePlay = false;
    }

    private void Run(string name)
    {
        if (eventsDict.TryGetValue(name, out var action))
            action();
    }
}
