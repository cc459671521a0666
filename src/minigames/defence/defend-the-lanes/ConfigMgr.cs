/*
 * Turns the text assets into arrays of records and looks rows up by kind. Load hands each
 * reference a callback that parses the asset's text into a CsvTable, lets ConfigTables build the
 * records and stores the array. The array fields are null until their callback has run, so the
 * lookups answer zero or null for a missing table just as for a missing kind.
 */
namespace ZovoDeruzir;

/// <summary>Loads the five tables once the game has started, and answers what a kind costs.</summary>
public sealed class ConfigMgr : RuvMonoSingleton<ConfigMgr>
{
    public RuvReferObject blockDataCfgTextRefer = new();
    public RuvReferObject LevelCfgTextRefer = new();
    public RuvReferObject enemyLevelCfgTextRefer = new();
    public RuvReferObject unitDataCfgTextRefer = new();
    public RuvReferObject enemyDataCfgTextRefer = new();
    public GameSetting GameSetting = new();

    [NotSaved]
    public BlockDataConfig[]? roadBlockDataConfigs;

    [NotSaved]
    public LevelConfig[]? LevelConfigs;

    [NotSaved]
    public LevelEnemyConfig[]? levelEnemyConfigs;

    [NotSaved]
    public UnitDataConfig[]? UnitDataConfigs;

    [NotSaved]
    public EnemyDataConfig[]? enemyDataConfigs;

    [NotSaved]
    public bool isDone;

    /// <summary>
    /// Zero stands both for the first index and for having no game.
    /// </summary>
    public int curLevelIndex => Game?.levelIndex ?? 0;

    public static CsvTable ConvertCSVtoDataTable(string text) => CsvTable.Parse(text);

    /// <summary>The items of a text that "|" parts.</summary>
    public static List<string> ParseStrList(string text) => [.. text.Split('|').Select(item => item.Replace("\r", ""))];

    /// <summary>The numbers of a text that "|" parts; an item that is no number fails the whole.</summary>
    public static List<int> ParseIntList(string text) =>
        [
            .. text.Split('|')
                .Select(item =>
                {
                    // A trailing carriage return needs no removal here, because int.Parse allows
                    // white space round a number. For "1|2|x" the log names "x" and the exception
                    // goes on to the caller, so no partial list comes back. Empty text fails too,
                    // as it splits into one empty item; a number too large for int throws without
                    // this log.
                    try
                    {
                        return int.Parse(item, System.Globalization.CultureInfo.InvariantCulture);
                    }
                    catch (FormatException)
                    {
                        Log.Error("error data:" + item);
                        throw;
                    }
                }),
        ];

    /// <summary>
    /// Only passes the announcement on to ProgressMgr; it loads nothing and does not look at
    /// isDone.
    /// </summary>
    public void SetConfig() => Game?.Mgr<ProgressMgr>()?.FireConfigSet();

    /// <summary>
    /// The first row of the kind decides if there are duplicates. A kind without a row costs 0,
    /// which DataMgr accepts at any energy from zero up.
    /// </summary>
    public int GetUnitTypePrice(UnitSkillType type) =>
        UnitDataConfigs?.FirstOrDefault(row => row.type == type)?.price ?? 0;

    public int GetBlockTypePrice(RoadBlockType type) =>
        roadBlockDataConfigs?.FirstOrDefault(row => row.type == type)?.price ?? 0;

    public float GetEnemyTypePrice(EnemyType type) =>
        enemyDataConfigs?.FirstOrDefault(row => row.type == type)?.price ?? 0;

    /// <summary>
    /// Hands out the stored row itself, not a copy, so a caller that changes it changes what later
    /// lookups see.
    /// </summary>
    public UnitDataConfig? Unit(UnitSkillType type) => UnitDataConfigs?.FirstOrDefault(row => row.type == type);

    public EnemyDataConfig? Enemy(EnemyType type) => enemyDataConfigs?.FirstOrDefault(row => row.type == type);

    public BlockDataConfig? Block(RoadBlockType type) => roadBlockDataConfigs?.FirstOrDefault(row => row.type == type);

    protected override void OnFirstFrame() => this.WhenGameStarted(Load);

    private void Load()
    {
        isDone = false;
        blockDataCfgTextRefer.InitRefer(text => roadBlockDataConfigs = ConfigTables.Blocks(Table(text)));
        LevelCfgTextRefer.InitRefer(text => LevelConfigs = ConfigTables.Levels(Table(text)));
        enemyLevelCfgTextRefer.InitRefer(text => levelEnemyConfigs = ConfigTables.EnemyLevels(Table(text)));
        unitDataCfgTextRefer.InitRefer(text => UnitDataConfigs = ConfigTables.Units(Table(text)));
        enemyDataCfgTextRefer.InitRefer(text => enemyDataConfigs = ConfigTables.Enemies(Table(text)));
        // Set once the five calls have returned, without checking that the arrays were filled.
        isDone = true;
    }

    /// <summary>
    /// An asset that is missing or is no TextAsset is read as empty text.
    /// </summary>
    private static CsvTable Table(EngineObject? asset) => CsvTable.Parse((asset as TextAsset)?.Text ?? "");
}
