using System.Globalization;

namespace IslandWar;

/// <summary>
/// The island war as the host opens it: the two tables and the texts first, then the game's template and the level's
/// description, which the world manager builds.
/// </summary>
public sealed class IslandWarEnter : MiniGameEntry<IslandWarEnter, IslandWarOpening>
{
    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown };

    public static string LevelPath(string levelName) =>
        string.Format(CultureInfo.InvariantCulture, GameDefine.CONFIG_LEVEL_FORMAT, levelName.ToLowerInvariant());

    /// <summary>The tables of the opening in play; between openings, the blank one's, which no one reads.</summary>
    internal StaticPool Tables => Now.Tables;

    /// <summary>The world manager's win, 2 s after the battle was decided.</summary>
    public void Success() => Finish();

    protected override void OnOpen()
    {
        // An opening without a close would otherwise find the last opening's tables and refuse them.
        StaticPool.Clear();
        LoadAll<TextAsset>([GameDefine.DATA_LEVEL, GameDefine.DATA_SOLIDER], LoadStaticData);
    }

    protected override void OnReset() => Now.World?.ResetBattle();

    protected override void OnVerdict(bool won) => Now.World?.OnQuit();

    protected override void OnClose() => StaticPool.Clear();

    private void LoadStaticData(TextAsset[] tables)
    {
        StaticPool.Register(new LevelStatic(tables[0].Bytes));
        StaticPool.Register(new SoldiresStatic(tables[1].Bytes));
        LoadTexts(GameDefine.GameName, LoadGameObjects);
    }

    private void LoadGameObjects()
    {
        if (StaticPool.Level(LevelId) is not { } row)
        {
            GiveUp("the level table has no such row");
            return;
        }
        Load<Template>(
            GameDefine.PREFAB_GAME,
            game => Load<TextAsset>(LevelPath(row.Level), level => Begin(game, level))
        );
    }

    private void Begin(Template game, TextAsset level)
    {
        var root = SpawnRoot(game);
        var world = Now.World = root.GetComponentInChildren<WorldManager>()!;
        world.InitBattle(LevelId, level, Context);
        BeginPlay();
    }
}

/// <summary>What one opening of the island war holds: its tables, and the world that its level built.</summary>
public sealed class IslandWarOpening : Opening
{
    public WorldManager? World;

    /// <summary>The tables that this opening read.</summary>
    internal StaticPool Tables { get; } = new();
}
