namespace QdCarPark;

/// <summary>
/// The parking game as the host opens it: instantiates the car park, whose game controller starts the level, and
/// turns the controller's report into "Finish" with the win flag twice and the value: 100 for a win, 0 otherwise.
/// </summary>
public sealed class QdCarParkEnter : MiniGameEntry<QdCarParkEnter>
{
    public const string GamePath = "dezeverera/qdcarpark/prefab/carpark.prefab";
    public const string DatabasePath = "dezeverera/qdcarpark/levels.json";
    private const int WinValue = 100;
    private const int LossValue = 0;
    private const int OneSyncFrameRate = 60;

    /// <summary>The last value array the game reported.</summary>
    public object[]? finishArgs;

    private int? frameRateBefore;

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
        finishArgs = null;
        Load<TextAsset>(DatabasePath, database => Load<Template>(GamePath, game => Build(game, database.Text)));
    }

    /// <summary>A reset replays the level in place when it stands, and opens it again otherwise.</summary>
    protected override void OnReset()
    {
        if (GameController.Instance is { } controller)
            controller.ReplayLevel();
        else
            Reopen();
    }

    protected override void OnResume() => gameObj?.SetActive(true);

    protected override void OnClose()
    {
        EndGame();
        if (frameRateBefore is { } before)
            Application.TargetFrameRate = before;
        frameRateBefore = null;
    }

    /// <summary>The game controller's report: [win flag, reward].</summary>
    public void OnMessage(object[] args)
    {
        finishArgs = args;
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
        frameRateBefore ??= Application.TargetFrameRate;
        Application.TargetFrameRate = OneSyncFrameRate;
        GameController.ActualLevelId = LevelId - 1;
        GameController.CurrentLevelId = LevelId - 1;
        var root = SpawnRoot(game);
        var controller = root.GetComponent<GameController>()!;
        controller.levelDatabase = database;
        controller.SetMessageAction(OnMessage);
        BeginPlay();
    }

    private void EndGame()
    {
        LevelPoolHandler.DeleteMovablesPools();
        LevelPoolHandler.DeleteObstaclePools();
        GameController.ResetStatics();
    }
}
