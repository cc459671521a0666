namespace DeriRovoz;

/// <summary>
/// The push brawl as the host opens it: plays under the game's own engine settings, loads the game's root and its
/// level, and reports "Finish" with 100 for a win and 51 for a loss. The host's settings come back at the close.
/// </summary>
public sealed class DeriRovozEnter : MiniGameEntry<DeriRovozEnter, DeriRovozOpening>, IFTinyNet
{
    public const string TextsFolder = "derirovoz";
    public const string RootPath = "dezeverera/derirovoz/prefab/levelcomponents/minigame.prefab";
    private const int WinScore = 100;

    /// <summary>The level flow of the root, once the root is in.</summary>
    public LevelEnter? curLevelEnter
    {
        get => Now.LevelEnter;
        private set => Now.LevelEnter = value;
    }

    /// <summary>A plain pair that the game carries and nothing reads.</summary>
    public GameDataDemo? originData
    {
        get => Now.OriginData;
        set => Now.OriginData = value;
    }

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

    protected override EngineSettings PlaysUnder(EngineSettings host) => GameSettings.Over(host);

    protected override void OnOpen() => Load<Template>(RootPath, OnRootLoaded);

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

    private void OnRootLoaded(Template root)
    {
        var game = SpawnRoot(root);
        game.KeepAcrossScenes();
        curLevelEnter = game.GetComponent<LevelEnter>();
        LoadTexts(TextsFolder, static () => { });
        curLevelEnter?.StartLoad(LevelId, Context);
    }
}

/// <summary>What one opening of the push brawl holds: its level flow, and the pair that nothing reads.</summary>
public sealed class DeriRovozOpening : Opening
{
    public LevelEnter? LevelEnter;
    public GameDataDemo? OriginData;
}

/// <summary>A pair of numbers that the entry holds and nothing reads.</summary>
public sealed class GameDataDemo
{
    public long gold;
    public long score;
}
