namespace DeriRovoz;

/// <summary>
/// The push brawl as the host opens it: changes the engine's settings for the play, loads the game's root and its
/// level, and reports "Finish" with 100 for a win and 51 for a loss. A close puts every setting back.
/// </summary>
public sealed class DeriRovozEnter : MiniGameEntry<DeriRovozEnter>, IFTinyNet
{
    public const string TextsFolder = "derirovoz";
    public const string RootPath = "dezeverera/derirovoz/prefab/levelcomponents/minigame.prefab";
    private const int WinScore = 100;

    /// <summary>The engine settings that this opening changed, each with the value it replaced, in the order made.</summary>
    public readonly List<IRecord> mRecordList = [];

    /// <summary>The level flow of the root, once the root is in.</summary>
    public LevelEnter? curLevelEnter;

    /// <summary>A plain pair that the game carries and nothing reads.</summary>
    public GameDataDemo? originData;

    protected override EntryStyle Style =>
        new()
        {
            Close = CloseReport.AfterTeardown,
            AnswersFailWhenFinished = false,
            AnswersFailAfterVerdict = false,
        };

    /// <summary>The game's own win, once the man has walked into the open end gate.</summary>
    public void Success()
    {
        Log.Info("Finish -Success");
        Finish();
    }

    protected override void DeclareWin() => Success();

    /// <summary>The level flow's report that the level stands.</summary>
    public void SetStatePlaying() => BeginPlay();

    protected override void OnOpen()
    {
        GameSettings.Record(mRecordList);
        Load<Template>(RootPath, OnRootLoaded);
    }

    protected override object[] VerdictValues(bool won) => won ? [true, WinScore] : [false, UsualScore];

    /// <summary>The host's order to lose ends the level without a second report.</summary>
    protected override void OnFail() => curLevelEnter?.GameFail();

    protected override void OnReset()
    {
        if (curLevelEnter is { IsBuilt: true } level)
            level.GameReSet();
        else
            Reopen();
    }

    /// <summary>
    /// Puts back what the opening changed, in the order it was changed, and forgets it, so that the next opening records
    /// the host's values rather than the game's own.
    /// </summary>
    protected override void OnClose()
    {
        foreach (var record in mRecordList)
            record.Reset();
        mRecordList.Clear();
        curLevelEnter = null;
    }

    private void OnRootLoaded(Template root)
    {
        var game = SpawnRoot(root);
        game.KeepAcrossScenes();
        curLevelEnter = game.GetComponent<LevelEnter>();
        LoadTexts(TextsFolder, static () => { });
        curLevelEnter?.StartLoad(LevelId, Context);
    }
}

/// <summary>A pair of numbers that the entry holds and nothing reads.</summary>
public sealed class GameDataDemo
{
    public long gold;
    public long score;
}
