namespace ZazeZizOzido;

/// <summary>The game as the host opens it: the level's template, whose own components then play the match.</summary>
public sealed class ZazeZizOzidoEnter : MiniGameEntry<ZazeZizOzidoEnter, ZazeZizOzidoOpening>, IFTinyNet
{
    public const string GameFolder = "zazezizozido";

    /// <summary>The level number of the current opening.</summary>
    public static int currLevelID => Instance.LevelId;

    // Pausing freezes the clock until a resume or a close puts the scale back; a win or a loss is heard once, so
    // the host's order to lose after either sends nothing more.
    protected override EntryStyle Style =>
        new()
        {
            Pause = PauseKind.FreezesTime,
            Close = CloseReport.BeforeTeardown,
            AnswersFailWhenFinished = false,
            AnswersFailAfterVerdict = false,
        };

    /// <summary>The state of the open level's match, made for each opening; none while the game is closed.</summary>
    public MatchState? Match => Now.Match;

    /// <summary>The name of the level whose template the opening loads.</summary>
    public string LevelName
    {
        get => Now.LevelName;
        set => Now.LevelName = value;
    }

    protected override void OnOpen()
    {
        Now.Match = new MatchState();
        string path = GetABPath.GetPathByID(LevelId);
        Log.Info("search level name: " + path);
        LoadTexts(GameFolder, () => Load<Template>(path, Begin));
    }

    /// <summary>A second restart before the level stands again is ignored.</summary>
    protected override void OnReset()
    {
        if (Match is not { IsBtnDownRestart: false } state)
            return;
        state.IsBtnDownRestart = true;
        CharacterStopRunEvent.Trigger();
        Reopen();
    }

    /// <summary>The host has ended the level as lost: everyone stops.</summary>
    protected override void OnFail()
    {
        CharacterStopRunEvent.Trigger();
        if (Match is { } state)
            (state.IsBtnDownReturn, state.GameFinished, state.GameRun) = (true, true, true);
    }

    private void Begin(Template level)
    {
        var root = SpawnRoot(level);
        if (Match is { } state)
            root.GetComponentInChildren<TempGameManager>()?.Begin(root, Context, state);
        BeginPlay();
    }
}

/// <summary>What one opening of the game holds: the state of its level's match, and the name of its level.</summary>
public sealed class ZazeZizOzidoOpening : Opening
{
    public MatchState? Match;
    public string LevelName = "";
}
