using System.Collections.Immutable;

namespace ZevaVirizAdIvevuv;

/// <summary>
/// The entry of the rope-cutting game: it loads the level's template and, once a run, the level table; it makes
/// layers 12 to 14 pass through themselves while the game is open, and reports one verdict an attempt.
/// </summary>
public sealed class ZevaVirizAdIvevuvEnter : MiniGameEntry<ZevaVirizAdIvevuvEnter, RopeOpening>, IFTinyNet
{
    public const int WinScore = 100;

    /// <summary>The layers whose objects pass through one another while the game is open.</summary>
    public static readonly ImmutableArray<int> OwnLayers = [12, 13, 14];

    public static readonly GameFolder Folder = new("zevavirizadivevuv");

    /// <summary>The level last opened, for scripts and tests; 1 before any.</summary>
    public static int currentLevelID => Instance.LevelId;

    /// <summary>What the host's record would be read into; this game keeps none.</summary>
    public GameDataZevaVirizAdIvevuv? originData
    {
        get => Now.OriginData;
        set => Now.OriginData = value;
    }

    /// <summary>Whether the host's 2D world lets each of the game's layers pass through itself; it has it back at the close.</summary>
    public bool p1 => HostIgnores(OwnLayers[0]);

    public bool p2 => HostIgnores(OwnLayers[1]);
    public bool p3 => HostIgnores(OwnLayers[2]);

    /// <summary>True only while a suspend decides the verdict, which is the same call.</summary>
    [OutlivesClose]
    private bool isSuspending;

    public ZevaVirizAdIvevuvEnter() => LevelId = 1;

    public static string TablePath => Folder.Path("data/levelcoasterdata.csv");

    public static string LevelPath(int level) => Folder.Path($"prefab/levelenter_{level}.prefab");

    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown, SuspendVerdict = true };

    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        OwnLayers.Aggregate(host, (settings, layer) => settings.Ignoring2D(layer, layer));

    protected override void OnOpen()
    {
        Log.Info("open");
        // The table reader lives for the process and is never cleared, so the table is read into it once.
        var reader = CSVDataLoader<CSVABData>.Instance;
        if (reader.CSVDataList.Count == 0)
            TryLoad<TextAsset>(TablePath, table => ReadTable(reader, table));
        Load<Template>(LevelPath(LevelId), Place);
    }

    /// <summary>The win by the name that the operations table gives it; the goal reports it through the context.</summary>
    public void Success() => Finish();

    public override void Suspend()
    {
        isSuspending = true;
        base.Suspend();
        isSuspending = false;
    }

    protected override object[] VerdictValues(bool won) => [won, won && !isSuspending ? WinScore : UsualScore];

    private bool HostIgnores(int layer) => HostSettings.Physics2D.Layers.Ignores(layer, layer);

    private static void ReadTable(CSVDataLoader<CSVABData> reader, TextAsset? table)
    {
        if (table is not null && reader.CSVDataList.Count == 0)
            reader.LoadCSVData(table);
    }

    private void Place(Template level)
    {
        var root = SpawnRoot(level);
        var placed = RopeLevel.Of(root, this);
        root.ScopeOf().Hold(placed);
        placed.Join(root);
        Context.JoinMusic(root.GetComponent<SoundSource>());
        root.KeepAcrossScenes();
        BeginPlay();
    }
}
