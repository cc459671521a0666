namespace ZodizIrira;

/// <summary>The asset paths of the game: every level is built from the one template.</summary>
public static class GetABPath
{
    public const string prePathAB = "dezeverera/zodizirira/prefab/pfscenes/";
    public const string endPath = ".prefab";
    public const string levelName = "level";
    public const string prePathCSV = "dezeverera/zodizirira/data/";
    public const string midPathCSV = "levelinfomations.csv";
    public const string TemplateName = "level01";

    public static string GetPathByID(int id) => prePathAB + TemplateName + endPath;

    public static string GetCSVPath() => prePathCSV + midPathCSV;
}

/// <summary>One row of the level table, matched to a level by its position.</summary>
public sealed class CSVABData
{
    public int LevelNum;
    public int CharacterCount;
    public int EnemyBrickGetInterval;
    public int EnemyMaxHealth;
}

/// <summary>
/// The brick tower game as the host opens it: the level template, then the level table, whose row for the level
/// decides how many characters land and how the rivals play. A reset lands them again where they stood.
/// </summary>
public sealed class ZodizIriraEnter : MiniGameEntry<ZodizIriraEnter, BrickOpening>
{
    public const string GameFolderName = "zodizirira";

    /// <summary>Spawn positions of this opening's landing; empty when none is kept.</summary>
    public List<Vector3> recordRestPos => Now.RestPositions;

    public int recordGroundIndex
    {
        get => Now.GroundIndex;
        set => Now.GroundIndex = value;
    }

    public int currLevelID
    {
        get => Now.TemplateLevel;
        set => Now.TemplateLevel = value;
    }

    /// <summary>The landing that a reset hands the opening it makes; set only while the reset opens the level again.</summary>
    [OutlivesClose]
    private (Vector3[] Positions, int Ground)? handedLanding;

    /// <summary>The arena of the level that stands, handed to its parts; none while loading.</summary>
    private BrickArena? Arena => Now.Arena;

    protected override EntryStyle Style => new() { Pause = PauseKind.FreezesTime, Close = CloseReport.BeforeTeardown };

    public void ClearLevelInfo()
    {
        recordRestPos.Clear();
        recordGroundIndex = -1;
    }

    protected override void OnOpen()
    {
        if (handedLanding is var (positions, ground))
            (Now.RestPositions, Now.GroundIndex) = ([.. positions], ground);
        string path = GetABPath.GetPathByID(LevelId);
        Log.Info("search level name: " + path);
        Load<Template>(path, TemplateLoaded);
    }

    /// <summary>A reset keeps the landing; anything else that opens again chooses it afresh.</summary>
    protected override void OnReset()
    {
        handedLanding = ([.. recordRestPos], recordGroundIndex);
        try
        {
            Reopen();
        }
        finally
        {
            handedLanding = null;
        }
    }

    protected override void OnVerdict(bool won)
    {
        ClearLevelInfo();
        Arena?.Manager.StopPlay();
    }

    private void TemplateLoaded(Template template)
    {
        var root = SpawnRoot(template);
        currLevelID = LevelId;
        LoadTexts(GameFolderName, () => { });
        Load<TextAsset>(GetABPath.GetCSVPath(), table => TableLoaded(root, table));
    }

    private void TableLoaded(SceneObject root, TextAsset file)
    {
        // Each load reads the rows afresh, so that a level past the end of the table never matches a row of an earlier copy.
        var table = new CSVDataLoader<CSVABData>();
        var rows = table.CSVDataList;
        try
        {
            table.LoadCSVData(file);
        }
        catch (FormatException exception)
        {
            GiveUp($"the level table cannot be read: {exception.Message}");
            return;
        }
        if (LevelId < 1 || LevelId > rows.Count)
        {
            GiveUp($"the level table has levels 1 to {rows.Count} only");
            return;
        }
        if (BrickArena.Of(root, this) is not { } made)
        {
            GiveUp("the level template lacks its game manager, brick field, arrows or overlay");
            return;
        }
        Now.Arena = made;
        made.Join(root);
        BeginPlay();
        Land(made.Manager, rows[LevelId - 1]);
    }

    private void Land(TempGameManager manager, CSVABData row)
    {
        if (recordRestPos.Count > 0)
        {
            Log.Info(
                $"Restart level, curr recordRestpos: {recordRestPos.Count}, curr groundIndex: {recordGroundIndex}"
            );
            manager.LandPlayerAndEnemies(row.CharacterCount, recordRestPos, recordGroundIndex);
        }
        else
        {
            recordRestPos.AddRange(manager.LandPlayerAndEnemies(row.CharacterCount, LevelId));
            recordGroundIndex = manager.GetGroundIndex();
        }
        manager.SetEnemyBrickGetInterval(row.EnemyBrickGetInterval);
        manager.SetEnemyMaxHealth(row.EnemyMaxHealth);
        manager.SetEnemyParams();
    }
}
