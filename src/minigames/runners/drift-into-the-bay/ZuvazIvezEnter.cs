namespace ZuvazIvez;

/// <summary>
/// The game as the host opens it: the root with the managers, the car controller, the screen and the sound, and
/// under it the scene that holds the opened level among the others of its range.
/// </summary>
public sealed class ZuvazIvezEnter : MiniGameEntry<ZuvazIvezEnter, DriftOpening>
{
    public const int LevelCount = 64;
    public const string RootPath = "dezeverera/zuvazivez/prefab/abobj/sceneobj.prefab";
    public const string TextsFolder = "zuvazivez";
    private const string ScenePrefix = "dezeverera/zuvazivez/prefab/ablevel/";

    /// <summary>The first level of each scene; the last scene runs to the last level.</summary>
    public static readonly IReadOnlyList<int> SceneStarts = [1, 11, 23, 44];

    /// <summary>The root and the level scene.</summary>
    public const int ABCount = 2;

    /// <summary>How many of the two loads of this opening have come, so that the loads of another count for nothing.</summary>
    public int ABIndex
    {
        get => Now.Arrived;
        set => Now.Arrived = value;
    }

    public bool isVictory
    {
        get => Now.IsVictory;
        set => Now.IsVictory = value;
    }

    public ZuvazIvezGameData originData
    {
        get => Now.OriginData;
        set => Now.OriginData = value;
    }

    /// <summary>The lot that stands, as its parts were handed it.</summary>
    private DriftLot? Lot => Now.Lot;

    public ZuvazIvezEnter() => gameType = "282";

    public int currentLevelId => LevelId;

    public bool L1 => LevelId is >= 1 and <= 10;
    public bool L2 => LevelId is >= 11 and <= 22;
    public bool L3 => LevelId is >= 23 and <= 43;
    public bool L4 => LevelId is >= 44 and <= LevelCount;
    public bool LevelOne => LevelId == 1;
    public bool LevelTwo => LevelId == 2;
    public bool LevelFive => LevelId == 5;

    /// <summary>The first level whose lot holds a ramp.</summary>
    public const int FirstRampLevel = 18;

    public bool FirstRamps => LevelId == FirstRampLevel;

    /// <summary>The first level where a car drives across the lot.</summary>
    public const int FirstTrafficLevel = 7;

    public bool FirstTraffic => LevelId == FirstTrafficLevel;

    /// <summary>Whether the level shows the sweeping aim of the tutorial.</summary>
    public bool ShowsCourse => LevelOne || LevelTwo;

    /// <summary>Only a reported result ends the game for the delayed calls that ask.</summary>
    public override bool IsGameOver => state == GAME_STATE.FINISH;

    protected override EntryStyle Style =>
        new()
        {
            Pause = PauseKind.StateOnly,
            Close = CloseReport.AfterTeardown,
            AnswersFailWhenFinished = false,
        };

    /// <summary>The scene asset of a level, or none for a number outside the table.</summary>
    public static string? ScenePath(int levelId)
    {
        if (levelId is < 1 or > LevelCount)
            return null;
        int scene = SceneStarts.Count(start => levelId >= start);
        return $"{ScenePrefix}l{scene}.prefab";
    }

    /// <summary>Loses at the end of play by the game's own rules, with what went wrong.</summary>
    public void GameOver(bool success, string? reason = null)
    {
        if (state == GAME_STATE.FINISH)
            return;
        if (success)
            Succes();
        else if (reason is null)
            Lose();
        else
            Lose(reason);
    }

    public void Succes()
    {
        if (state != GAME_STATE.FINISH)
            Finish();
    }

    protected override void DeclareWin() => Succes();

    protected override void OnOpen()
    {
        if (ScenePath(LevelId) is null)
        {
            Log.Info($"关卡{LevelId}");
            GiveUp($"the levels run from 1 to {LevelCount}");
            return;
        }
        LoadTexts(TextsFolder, () => Load<Template>(RootPath, RootArrived));
    }

    /// <summary>A won level stays won: the reset leaves it finished, so that no other result follows the win.</summary>
    protected override void OnReset()
    {
        if (isVictory)
            state = GAME_STATE.FINISH;
        else
            Reopen();
    }

    protected override void OnVerdict(bool won)
    {
        if (won)
            Log.Info("Succes");
        isVictory |= won;
        if (!won)
            Lot?.Levels?.StopChangeLevel();
        Lot?.Game?.AIsGameEnd = true;
    }

    /// <summary>Asks for the scene that holds the level, to be made under the parent.</summary>
    public void LoadAllScene(Transform parent, Action callBack)
    {
        if (ScenePath(LevelId) is { } scene)
            LoadScene(scene, parent, callBack);
        Log.Info($"关卡{LevelId}");
    }

    public void LoadScene(string filePath, Transform parentTrs, Action callBack) =>
        Load<Template>(
            filePath,
            scene =>
            {
                var made = scene.Instantiate(parentTrs);
                Lot?.Join(made);
                callBack();
            }
        );

    private void RootArrived(Template root)
    {
        ABIndex++;
        var spawned = SpawnRoot(root);
        Now.Lot = DriftLot.Of(spawned, this);
        LoadAllScene(spawned.Transform, SceneReady);
    }

    private void SceneReady()
    {
        ABIndex++;
        if (ABIndex < ABCount || state == GAME_STATE.PLAYING)
            return;
        Log.Info("加载完成");
        ABIndex = 0;
        BeginPlay();
    }
}
