using System.Collections.Immutable;

namespace RadiVoduz;

/// <summary>
/// The entry of the cart race: loads the level table and then the level's template, sets the physics and the light
/// that the race needs and puts them back at the close, and reports the race's result.
/// </summary>
public sealed class RadiVoduzEnter : MiniGameEntry<RadiVoduzEnter, RadiVoduzOpening>
{
    public const string TablePath = "dezeverera/radivoduz/data/radivoduzleveldatatable.csv";
    public const string LevelPathPrefix = "dezeverera/radivoduz/prefab/levelcomponents/level_";
    public const int WinScore = 100;
    public const int LossScore = 50;

    /// <summary>The layer pairs whose collisions the race switches off while it runs.</summary>
    public static readonly ImmutableArray<(string A, string B)> LayerPairs =
    [
        ("L12", "L12"),
        ("L12", "L14"),
        ("L12", "L15"),
        ("L14", "L14"),
        ("L15", "L16"),
    ];

    /// <summary>The host's light and solver, which come back when the game closes.</summary>
    public AmbientMode oriAmbientMode => HostSettings.Lighting.AmbientMode;

    public Color oriColor => HostSettings.Lighting.AmbientColor;
    public int oriDefaultSolverIterations => HostSettings.Physics3D.SolverIterations;

    // The launcher sets the volumes before each opening.
    public RadiVoduzEnter() => (MusicVolume, EffectVolume) = (0, 0);

    public int levelNum => LevelId;

    /// <summary>The race of the level that stands; none while the game is closed.</summary>
    public WheelsRace? Race => Now.Race;

    private GameManager? Manager => Race?.Manager is { IsAlive: true } manager ? manager : null;

    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown };

    public static string LevelPath(int level) => $"{LevelPathPrefix}{level - 1}.prefab";

    /// <summary>The row of a level, or none where the table has no row for it.</summary>
    public CSVABData? RowOf(int level)
    {
        var rows = Now.Table.CSVDataList;
        return level >= 1 && level <= rows.Count ? rows[level - 1] : null;
    }

    /// <summary>Moves the entry on, as the race manager's next-level call does; it loads nothing.</summary>
    public void NextLevel()
    {
        Log.Info(nameof(NextLevel));
        state = GAME_STATE.PLAYING;
    }

    /// <summary>The race runs with the pairs' collisions off; the host's flags come back when the game closes.</summary>
    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        LayerPairs.Aggregate(
            host,
            (settings, pair) => settings.Ignoring3D(Layers.Number(pair.A), Layers.Number(pair.B))
        );

    protected override void OnOpen()
    {
        // The level's set-up reads its row the moment the level exists, so the level waits for the table.
        Load<TextAsset>(TablePath, TableLoaded);
    }

    protected override object[] VerdictValues(bool won) => won ? [true, WinScore] : [false, LossScore];

    protected override void OnVerdict(bool won)
    {
        // The race's own end has decided already; what is left is the host's order to lose, with or without a level.
        if (won || Manager is not { isVictory: false } manager)
            return;
        manager.GameFailed();
        if (gameObj is { Transform.ChildCount: > 0 } root && root.Transform.GetChild(0) is { ChildCount: > 0 } first)
            first.GetChild(0).Owner.SetActive(false);
    }

    protected override void OnResume() => Manager?.ContinueRace();

    /// <summary>A race that was won stays as it is; any other level is opened again, and the old one reports nothing more.</summary>
    protected override void OnReset()
    {
        if (Manager is { isVictory: true, isVictory1: true })
            return;
        Manager?.isVictory = true;
        Reopen();
    }

    private void TableLoaded(TextAsset sheet)
    {
        try
        {
            Now.Table.LoadCSVData(sheet);
        }
        catch (FormatException exception)
        {
            GiveUp($"the level table cannot be read: {exception.Message}");
            return;
        }
        if (RowOf(LevelId) is null)
        {
            GiveUp($"the level table has no row for level {LevelId}");
            return;
        }
        Load<Template>(LevelPath(LevelId), LevelLoaded);
    }

    private void LevelLoaded(Template level)
    {
        var race = Now.Race = WheelsRace.Of(SpawnRoot(level), this, Context);
        race?.Join(gameObj!);
        BeginPlay();
    }
}

/// <summary>What one opening of the cart race holds: the level table, read before the level is made, and the race.</summary>
public sealed class RadiVoduzOpening : Opening
{
    public CSVDataLoader<CSVABData> Table = new();

    /// <summary>The race of the level that stands, as its parts were handed it.</summary>
    public WheelsRace? Race;

    /// <summary>For each of the player's axle holders, by name, 1 once a stroke has reached its axle.</summary>
    public readonly Dictionary<string, int> Axles = [];
}

/// <summary>One row of the level table.</summary>
public sealed class CSVABData
{
    public int Level;
    public int PlayerSpeed;
    public int EnemySpeed;
    public int BreakForce;
    public int CarCount;
}
