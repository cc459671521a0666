namespace ZazeZizOzido;

/// <summary>
/// The template entry beside the game: it opens the level test panel, whose buttons call the contract's operations,
/// and shows how an entry reads and writes its record in the host's store. It keeps its record under a key of its
/// own, so that its test values never land on a game's saves, and writes only once the store has answered.
/// </summary>
public sealed class DemoEnter : MiniGameEntry<DemoEnter, DemoOpening>
{
    public const string TemplatePath = "dezeverera/demo/prefab/levelcomponents/minigame.prefab";

    /// <summary>The demonstration's own key: the games keep theirs under "25".</summary>
    public const string StoreKey = "demo";

    public const long TestGold = 888;
    public const long TestScore = 999;

    /// <summary>The record as this opening read it from the store.</summary>
    public GameDataDemo? originData
    {
        get => Now.OriginData;
        set => Now.OriginData = value;
    }

    public DemoEnter() => gameType = StoreKey;

    // A suspended demonstration reports nothing, as the game itself does.
    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown };

    protected override void OnOpen() => ReadProgress(new GameDataDemo(), Stored);

    /// <summary>A restart only says so: nothing is loaded again.</summary>
    protected override void OnReset() { }

    private void Stored(GameDataDemo record)
    {
        originData = record;
        Log.Info($"score={record.score},gold={record.gold}");
        (record.score, record.gold) = (TestScore, TestGold);
        try
        {
            WriteProgress(record);
        }
        catch (Exception exception)
        {
            Log.Error($"设置失败，msg={exception.Message}");
        }
        Load<Template>(TemplatePath, Loaded);
    }

    private void Loaded(Template template)
    {
        var panel = SpawnRoot(template).GetComponentInChildren<LevelEnter>();
        var operations = Operations();
        operations.Remove(nameof(Finish));
        panel?.Init(LevelId, operations);
        BeginPlay();
    }
}

/// <summary>What one opening of the demonstration holds: the record that it read.</summary>
public sealed class DemoOpening : Opening
{
    public GameDataDemo? OriginData;
}

/// <summary>The demonstration's record: a new one starts with 100 gold.</summary>
public sealed class GameDataDemo
{
    public const long StartingGold = 100;

    public long gold = StartingGold;
    public long score;
}
