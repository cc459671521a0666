namespace QdCarPark;

/// <summary>
/// The parking game as the host opens it: instantiates the car park, whose game controller starts the level, and
/// turns the controller's report into "Finish" with the win flag twice and the value: 100 for a win, 0 otherwise.
/// </summary>
public sealed class QdCarParkEnter : MiniGameEntry<QdCarParkEnter, QdCarParkOpening>
{
    public const string GamePath = "dezeverera/qdcarpark/prefab/carpark.prefab";
    public const string DatabasePath = "dezeverera/qdcarpark/levels.json";
    private const int WinValue = 100;
    private const int LossValue = 0;
    private const int OneSyncFrameRate = 60;
    private const string PoolsName = "[PooledObjects]";
    private const string SceneryName = "Environment1(Clone)";

    /// <summary>The last value array the game reported.</summary>
    public object[]? finishArgs
    {
        get => Now.FinishArgs;
        private set => Now.FinishArgs = value;
    }

    /// <summary>The game's key in the host's store, where its coin balance is kept.</summary>
    public const string StoreKey = "qdcarpark";

    /// <summary>The game controller of the park that stands, while its root does.</summary>
    private GameController? Controller => Now.Park is { } standing && standing.Game != null ? standing.Game : null;

    public QdCarParkEnter() => gameType = StoreKey;

    protected override EntryStyle Style =>
        new()
        {
            Pause = PauseKind.FreezesTime,
            Close = CloseReport.AfterTeardown,
            AnswersFailWhenFinished = false,
        };

    protected override object[] VerdictValues(bool won) => [won, won, won ? WinValue : LossValue];

    protected override void OnOpen()
    {
        ReadProgress(
            new CoinsRecord(),
            stored =>
            {
                Now.Coins = stored;
                Load<TextAsset>(DatabasePath, database => Load<Template>(GamePath, game => Build(game, database.Text)));
            }
        );
    }

    /// <summary>A reset replays the level in place when it stands, and opens it again otherwise.</summary>
    protected override void OnReset()
    {
        if (Controller is { } controller)
            controller.ReplayLevel();
        else
            Reopen();
    }

    protected override void OnResume() => gameObj?.SetActive(true);

    /// <summary>The host puts the game aside: the car park is hidden until it resumes.</summary>
    public override void Suspend()
    {
        base.Suspend();
        gameObj?.SetActive(false);
    }

    protected override void OnClose()
    {
        EndGame();
    }

    /// <summary>The game controller's report: [win flag, reward].</summary>
    public void OnMessage(object[] args)
    {
        finishArgs = args;
        if (Controller is { } controller && args is [true, ..])
            WriteProgress(Now.Coins with { coinsCount = controller.coins });
        GameFail();
    }

    private void GameFail()
    {
        bool won = finishArgs is [bool flag, ..] && flag;
        if (won)
            Finish();
        else
            Lose(GameController.SkippedReason);
    }

    private void Build(Template game, string databaseText)
    {
        LevelDatabase database;
        try
        {
            database = LevelDatabase.FromJson(databaseText);
        }
        catch (System.Text.Json.JsonException)
        {
            GiveUp("the level database cannot be read");
            return;
        }
        // The host counts levels from 1; a number outside the database is a level that does not exist.
        if (database.GetLevel(LevelId - 1) is null)
        {
            GiveUp($"there is no level {LevelId}");
            return;
        }
        UseSettings(now => now with { FrameRate = OneSyncFrameRate });
        GameController.ActualLevelId = LevelId - 1;
        GameController.CurrentLevelId = LevelId - 1;
        var root = SpawnRoot(game);
        var park = Now.Park = CarPark.Of(root, Context);
        var controller = park.Game;
        controller.levelDatabase = database;
        controller.coins = Now.Coins.coinsCount;
        controller.SetMessageAction(OnMessage);
        BeginPlay();
    }

    /// <summary>The coin balance as the store keeps it.</summary>
    public sealed record CoinsRecord
    {
        public int coinsCount;
    }

    private void EndGame()
    {
        Now.Park?.Pools.DeleteMovablesPools();
        Now.Park?.Pools.DeleteObstaclePools();
        foreach (var name in (string[])[PoolsName, SceneryName])
            gameObj?.Transform.Find(name)?.Owner.DestroyNow();
        GameController.ResetStatics();
    }
}

/// <summary>What one opening of the parking game holds: its park, the coins read from the store, and the last report.</summary>
public sealed class QdCarParkOpening : Opening
{
    public CarPark? Park;
    public QdCarParkEnter.CoinsRecord Coins = new();
    public object[]? FinishArgs;
}
