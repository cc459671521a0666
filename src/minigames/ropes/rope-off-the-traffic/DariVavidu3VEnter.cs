using System.Globalization;

namespace DariVavidu3V;

/// <summary>
/// The game as the host opens it: the rope budgets once a process, then the level's template, which plays by itself
/// and reports through <see cref="MiniGameEntry.Finish"/> and <see cref="MiniGameEntry.Lose"/>.
/// </summary>
public sealed class DariVavidu3VEnter : MiniGameEntry<DariVavidu3VEnter>
{
    public const string TablePath = "dezeverera/darivavidu3v/data/darivavidu3vdata.csv";
    public const string LevelPathPrefix = "dezeverera/darivavidu3v/prefab/levelprefabs/levelenter_";

    /// <summary>The layer that the pointer's ray meets, and the one that it must not collide with.</summary>
    public const int PointerLayer = 12;
    public const int IgnoredLayer = 13;

    /// <summary>The text of the level's tip label.</summary>
    public static string Tips { get; } = "25";

    public int currentLevelID => LevelId;
    public bool isGameOver => IsDecided;

    protected override EntryStyle Style => new() { Pause = PauseKind.StateOnly, Close = CloseReport.AfterTeardown };

    public static string LevelPath(int level) =>
        LevelPathPrefix + level.ToString(CultureInfo.InvariantCulture) + ".prefab";

    /// <summary>The pointer's layer never collides with the one it must not meet while the game is open.</summary>
    protected override EngineSettings PlaysUnder(EngineSettings host) => host.Ignoring3D(PointerLayer, IgnoredLayer);

    protected override void OnOpen()
    {
        if (RopeBudgets.Table.CSVDataList.Count == 0)
            Load<TextAsset>(TablePath, ReadTable);
        Load<Template>(LevelPath(LevelId), Begin);
    }

    private void ReadTable(TextAsset table)
    {
        try
        {
            RopeBudgets.Table.LoadCSVData(table);
        }
        catch (FormatException failure)
        {
            RopeBudgets.Table.CSVDataList.Clear();
            Log.Error($"The rope budgets cannot be read: {failure.Message}");
            Lose();
        }
    }

    /// <summary>The level's controller is in the root's scope before any part of the level is made.</summary>
    private static void HoldController(Scope scope)
    {
        if (scope.Owner.GetComponent<LevelGameController>() is { } controller)
            scope.Hold(controller);
    }

    private void Begin(Template level)
    {
        if (IsDecided)
            return;
        var controller = SpawnRoot(level, HoldController).GetComponent<LevelGameController>();
        if (controller is null || !controller.TakeBudget(RopeBudgets.Table.CSVDataList))
        {
            Log.Error($"Level {LevelId} has no rope budget, or one that cannot be played.");
            Lose();
            return;
        }
        controller.Begin(Context);
        BeginPlay();
    }
}
