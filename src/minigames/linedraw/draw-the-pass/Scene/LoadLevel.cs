namespace RuviRuvezidu;

/// <summary>Builds the chosen level under the game's root and puts the ball on its spot.</summary>
public sealed class LoadLevel : Component
{
    public const string CurLevel = "CUR_LEVEL";
    private const int UsualLevelCount = 10;

    public SceneObject? curGame;
    public Template? InFieldPlayer;
    public Template? PlayerGoalKeeper;
    public Transform? _rootTran;
    public Transform? allGamePrefabsTran;
    public Football? football;
    public ShootBallController? shootBallController;
    public List<Template> prefabs = [];

    /// <summary>Whether the levels go round the list's length, rather than round ten.</summary>
    public bool isReadPrefabs;

    public static int GetCurLevel
    {
        get => Preferences.GetInt(CurLevel, 1);
        set => Preferences.SetInt(CurLevel, value);
    }

    public void Init(Transform? rootTran, Transform? allGamePrefabsTran, int level)
    {
        (_rootTran, this.allGamePrefabsTran) = (rootTran, allGamePrefabsTran);
        GetCurLevel = level;
    }

    /// <summary>The index of a level's template: levels go round ten (or the list's length), the first at 1.</summary>
    public static int IndexOf(int id, int count, bool byCount) => (id - 1) % (byCount ? count : UsualLevelCount);

    /// <summary>The template of a level, or none for an id that selects none.</summary>
    public Template? GetLevel(int id)
    {
        if (prefabs.Count == 0)
            return null;
        int index = IndexOf(id, prefabs.Count, isReadPrefabs);
        return index >= 0 && index < prefabs.Count ? prefabs[index] : null;
    }

    public LevelItem? LoadGame()
    {
        football = GetComponent<GlobalObject>()?.Football;
        football?.owner = null;
        shootBallController?.HideScanAim();
        if (GetLevel(GetCurLevel) is not { } level)
            return null;
        curGame = level.Instantiate(Vector3.Zero, Quaternion.Identity, allGamePrefabsTran);
        curGame.SetActive(true);
        var item = curGame.GetComponent<LevelItem>();
        if (item is null || football is null)
            return item;
        item.Init(this, football.Transform);
        football.IsOver = false;
        if (item.footBallTran is { } spot)
            football.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
        shootBallController?.mainCamera = item.gameCamera;
        football.Owner.SetActive(true);
        shootBallController?.SetWaiting(false);
        return item;
    }
}
