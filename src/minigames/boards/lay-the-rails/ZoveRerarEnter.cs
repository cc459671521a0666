using TinyStaticData;

namespace ZoveRerar;

/// <summary>
/// The rail puzzle as the host opens it: its texts, then the game root, whose level loads the level file and the
/// templates that it names. A win reports 100, a loss 51, and an attempt reports once.
/// </summary>
public sealed class ZoveRerarEnter : MiniGameEntry<ZoveRerarEnter, ZoveRerarOpening>, IFTinyNet
{
    public const string Folder = "zovererar";
    public const string MinigamePath = "dezeverera/zovererar/prefab/levelcomponents/minigame.prefab";
    public const int WinScore = 100;
    public const int OpeningText = 26400001;

    public LevelEnter? levelEnter
    {
        get => Now.LevelEnter;
        set => Now.LevelEnter = value;
    }

    /// <summary>True while a failure may still be reported.</summary>
    public bool isGameOver
    {
        get => Now.IsGameOver;
        set => Now.IsGameOver = value;
    }

    public bool gameSuccess
    {
        get => Now.GameSuccess;
        set => Now.GameSuccess = value;
    }

    public HostLoader mLoader => Loader;

    // The host's order to lose is answered only while the attempt has no verdict: a level reports once.
    protected override EntryStyle Style =>
        new()
        {
            Pause = PauseKind.StateOnly,
            Close = CloseReport.AfterTeardown,
            AnswersFailAfterVerdict = false,
            AnswersFailWhenFinished = false,
        };

    protected override object[] VerdictValues(bool won) => won ? [true, WinScore] : [false, UsualScore];

    /// <summary>The plane passes over the tiles while the game is open.</summary>
    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        host.Ignoring2D(GameLayer.PlaneLayer, GameLayer.TileLayer);

    protected override void OnOpen()
    {
        LoadTexts(Folder, () => Log.Warning(TinyLang.Get(OpeningText)));
        Load<Template>(MinigamePath, Begin);
    }

    /// <summary>Notes the win before it is reported, so that a reset keeps a won level won.</summary>
    public void Success()
    {
        Log.Info("Finish -Success");
        gameSuccess = true;
        Finish();
    }

    /// <summary>A win is noted, and from then on no failure may be reported.</summary>
    protected override void DeclareWin()
    {
        Success();
        isGameOver = false;
    }

    protected override void OnReset()
    {
        Log.Info("Finish -Reset");
        if (gameSuccess)
        {
            // A won level stays won: nothing is laid again, and the host's order to lose is not answered.
            state = GAME_STATE.FINISH;
            return;
        }
        if (gameObj is null)
            return;
        levelEnter?.ReSet();
        isGameOver = true;
    }

    protected override void OnVerdict(bool won) => isGameOver = false;

    private void Begin(Template root)
    {
        var made = SpawnRoot(root);
        levelEnter = made.GetComponent<LevelEnter>();
        if (levelEnter is null)
        {
            GiveUp("the game root has no level");
            return;
        }
        levelEnter.StartLoad(LevelId, Context);
    }
}

/// <summary>What one opening of the rail puzzle holds: its level, and whether it may still fail or has been won.</summary>
public sealed class ZoveRerarOpening : Opening
{
    public LevelEnter? LevelEnter;
    public bool IsGameOver = true;
    public bool GameSuccess;
}
