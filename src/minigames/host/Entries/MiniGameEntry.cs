namespace xq;

/// <summary>
/// The base of every game's entry. It keeps the contract with the host: one verdict an attempt, no answer of a load
/// that is out of date, and nothing left behind. A game fills in <see cref="OnOpen"/> and the hooks that it needs.
/// </summary>
public abstract partial class MiniGameEntry : IFGame, IFTinyNet
{
    /// <summary>
    /// The opening in play: made fresh by <see cref="Open"/>, and dropped by the close, which leaves a blank one that
    /// is open to nothing, so that what a late part of the last opening still does reaches no later one.
    /// </summary>
    public Opening CurrentOpening { get; private set; }

    public GAME_STATE state
    {
        get => CurrentOpening.State;
        set => CurrentOpening.State = value;
    }

    public HostMessager? messager
    {
        get => CurrentOpening.Messager;
        set => CurrentOpening.Messager = value;
    }

    /// <summary>The root of the running game, once <see cref="SpawnRoot"/> has made it.</summary>
    public SceneObject? gameObj
    {
        get => CurrentOpening.Root;
        set => CurrentOpening.Root = value;
    }

    public int LevelId
    {
        get => CurrentOpening.LevelId;
        protected set => CurrentOpening.LevelId = value;
    }

    /// <summary>
    /// The music volume of the opening in play, the gain of its music group. Set, it is the host's: the host hands it
    /// to the opening, and the next opening starts from it, whatever the game set of its own in between. While nothing
    /// is open it reads what the host set last.
    /// </summary>
    public float MusicVolume
    {
        get => CurrentOpening.Mix.Music.Volume;
        set => CurrentOpening.Hand(CurrentOpening.Handed with { Music = value });
    }

    /// <summary>
    /// The effects volume of the opening in play, the gain of its effects group, as <see cref="MusicVolume"/> is of its
    /// music.
    /// </summary>
    public float EffectVolume
    {
        get => CurrentOpening.Mix.Effects.Volume;
        set => CurrentOpening.Hand(CurrentOpening.Handed with { Effects = value });
    }

    /// <summary>
    /// Where the host draws controls of its own over the game, such as its pause button, as screen boxes: the host
    /// that opens the game sets it, and a game keeps what a person must read clear of them. None unless a host says.
    /// </summary>
    public Func<IEnumerable<Rect>> HostControls { get; set; } = () => [];

    public bool IsOpen => CurrentOpening.IsOpen;
    public bool IsPaused => CurrentOpening.IsPaused;

    /// <summary>Whether this opening has come as far as <see cref="BeginPlay"/>.</summary>
    public bool HasStarted => CurrentOpening.HasStarted;

    protected virtual EntryStyle Style => new();

    /// <summary>
    /// What the entry hands the game that it opens: its loader, volumes, sound and verdict. Each opening has its own,
    /// so that what a part of an earlier opening still reports reaches nothing.
    /// </summary>
    public GameContext Context => CurrentOpening.Context!;

    protected MiniGameEntry() => CurrentOpening = Blank(GAME_STATE.NONE, HostVolumes.Full);

    /// <summary>A fresh opening of the game's own class; <see cref="MiniGameEntry{TSelf, TOpening}"/> names it.</summary>
    private protected virtual Opening MakeOpening() => new();

    public GAME_STATE State() => state;

    public void Open(int levelId, HostLoader loader, HostMessager messager)
    {
        if (!Style.ReusesObjects)
            TearDown();
        EndPause();
        DropLoads();
        var previous = CurrentOpening;
        var visit = previous.Visit ?? new GameVisit();
        // An opening without a close before it begins from the host's settings, not from the last opening's.
        visit.PutBackSettings();
        // The objects that a game uses again pass to the new opening; the one before is open no more.
        previous.Visit = null;
        CurrentOpening = Fresh(levelId, loader, messager, visit);
        BeginAttempt();
        RunLoadStep(() =>
        {
            PlaysUnder(visit.HostSettings).Apply();
            OnOpen();
        });
    }

    private Opening Fresh(int levelId, HostLoader loader, HostMessager messager, GameVisit visit)
    {
        var made = MakeOpening();
        (made.LevelId, made.HostLoader, made.Messager, made.Visit) = (levelId, loader, messager, visit);
        made.State = GAME_STATE.LOADING;
        made.StartSound(CurrentOpening.Handed);
        made.Context = new GameContext(this, made);
        made.Attempt = new Attempt(this);
        return made;
    }

    /// <summary>
    /// What a closed entry holds: an opening of its class that is open to nothing, keeping only the state, and the
    /// host's volumes for the next one.
    /// </summary>
    private Opening Blank(GAME_STATE closedState, HostVolumes volumes)
    {
        var blank = MakeOpening();
        blank.State = closedState;
        blank.StartSound(volumes);
        blank.Context = new GameContext(this, blank);
        blank.Attempt = new Attempt(this);
        return blank;
    }

    /// <summary>The engine's settings as the host had them before this opening laid the game's over them.</summary>
    public EngineSettings HostSettings => CurrentOpening.Visit?.HostSettings ?? new EngineSettings();

    /// <summary>
    /// Lays further settings over the engine's for the rest of the opening, as a level that brings its own light or
    /// physics does; the host's own come back when the game closes, whichever way it closes.
    /// </summary>
    public void UseSettings(Func<EngineSettings, EngineSettings> change)
    {
        if (IsOpen)
            change(new EngineSettings()).Apply();
    }

    /// <summary>Starts the level again. In the middle of loading it starts over, whatever <see cref="OnReset"/> would do.</summary>
    public void Reset()
    {
        Log.Info(nameof(Reset));
        if (!IsOpen)
            return;
        if (!HasStarted || IsLoading)
        {
            Reopen();
            return;
        }
        if (!AllowsReset)
        {
            // A game that will not start over in place while its verdict is still on its way (a win that plays out,
            // the end of a battle) starts over from its opening: a restart always restarts. Once the host has heard
            // the verdict, the game's refusal stands.
            if (!IsDecided)
                Reopen();
            return;
        }
        EndPause();
        BeginAttempt();
        state = GAME_STATE.PLAYING;
        OnReset();
    }

    public void Pause()
    {
        if (Style.Pause == PauseKind.Ignored)
            return;
        Log.Info(nameof(Pause));
        state = GAME_STATE.PAUSE;
        if (!IsOpen || IsPaused)
            return;
        BeginPause(Style.Pause == PauseKind.FreezesTime);
    }

    public void Resume()
    {
        if (Style.Pause == PauseKind.Ignored)
            return;
        Log.Info(nameof(Resume));
        state = IsOpen && !HasStarted && !IsDecided ? GAME_STATE.LOADING : GAME_STATE.PLAYING;
        if (IsPaused && HasStarted)
            OnResume();
        EndPause();
        DeliverHeldVerdict();
    }

    public void Close()
    {
        Log.Info(nameof(Close));
        var closing = CurrentOpening;
        state = Style.ClosedState;
        if (Style.Close == CloseReport.BeforeTeardown)
            ReportClose(closing);
        // The host may have answered that message by opening the game again.
        if (CurrentOpening == closing && state != GAME_STATE.LOADING)
        {
            TearDown(closing: true);
            state = Style.ClosedState;
        }
        if (Style.Close == CloseReport.AfterTeardown)
            ReportClose(closing);
    }

    /// <summary>Tells the host that the game has closed, or wishes to.</summary>
    public void ReportClose() => ReportClose(CurrentOpening);

    private static void ReportClose(Opening closing) => closing.Messager?.Invoke("Close", null);

    /// <summary>Opens again with the same loader and messager.</summary>
    public void Reopen(int? levelId = null)
    {
        if (CurrentOpening is { HostLoader: { } loader, Messager: { } messager })
            Open(levelId ?? LevelId, loader, messager);
    }

    /// <summary>The level stands: loading is over.</summary>
    public void BeginPlay()
    {
        bool isFirst = !HasStarted;
        CurrentOpening.HasStarted = true;
        if (!IsPaused && !IsDecided)
            state = GAME_STATE.PLAYING;
        else if (IsPaused && isFirst)
            OnPause();
    }

    /// <summary>
    /// Makes the game's root from a template, in place of an earlier one. The root's <see cref="Scope"/> holds this
    /// opening's context, and whatever <paramref name="fill"/> gives it, before any part of the root is made.
    /// </summary>
    public SceneObject SpawnRoot(SceneObject template, Action<Scope>? fill = null)
    {
        gameObj?.DestroyNow();
        var (context, opening) = (Context, CurrentOpening);
        gameObj = Own(
            template.Instantiate(root =>
            {
                var scope = root.ScopeOf().Hold(context).Hold(opening);
                fill?.Invoke(scope);
            })
        );
        gameObj.HandDown(context);
        return gameObj;
    }

    /// <summary>Has an object destroyed with the game. Only one that is kept across scenes needs this.</summary>
    public SceneObject Own(SceneObject sceneObject)
    {
        CurrentOpening.Visit?.Own(sceneObject);
        return sceneObject;
    }

    /// <summary>The operations by name, as the level test panel and some level components take them.</summary>
    /// <param name="winName">What this game calls its win report.</param>
    public Dictionary<string, Action> Operations(string winName = nameof(Finish)) =>
        new()
        {
            [nameof(Open)] = () => Reopen(),
            [nameof(State)] = () => Log.Info(state),
            [nameof(Reset)] = Reset,
            [nameof(Pause)] = Pause,
            [nameof(Fail)] = Lose,
            [winName] = Finish,
            [nameof(Suspend)] = Suspend,
            [nameof(Close)] = Close,
        };

    /// <summary>
    /// The engine's settings that the game plays under, made from the host's own: they are laid over the host's at each
    /// opening, before <see cref="OnOpen"/>, and taken off when the game closes, whichever way it closes.
    /// </summary>
    protected virtual EngineSettings PlaysUnder(EngineSettings host) => host;

    /// <summary>Sets the engine up and starts the loads, the last of which calls <see cref="BeginPlay"/>.</summary>
    protected abstract void OnOpen();

    protected virtual void OnReset() => Reopen();

    /// <summary>Whether a reset of a level that stands starts it again; a game may refuse one, as after a win.</summary>
    protected virtual bool AllowsReset => true;

    /// <summary>Like <see cref="OnResume"/>, called only for a level that stands.</summary>
    protected virtual void OnPause() { }

    protected virtual void OnResume() { }

    /// <summary>Called before the objects go, at a close and at an opening without one; possibly in the middle of loading.</summary>
    protected virtual void OnClose() { }

    /// <summary>Holds the game still as a pause that freezes time does, until <see cref="Resume"/>, whatever the state says.</summary>
    protected void HoldStill()
    {
        if (IsOpen && !IsPaused)
            BeginPause(freezesTime: true);
    }

    private void BeginPause(bool freezesTime)
    {
        var opening = CurrentOpening;
        opening.IsPaused = true;
        float scale = Time.Scale;
        if (HasStarted)
            OnPause();
        if (freezesTime)
            Time.Scale = 0f;
        opening.ScaleBeforePause = Time.Scale == scale ? null : scale;
    }

    private void EndPause()
    {
        Time.Scale = CurrentOpening.ScaleBeforePause ?? Time.Scale;
        (CurrentOpening.IsPaused, CurrentOpening.ScaleBeforePause) = (false, null);
    }

    private void TearDown(bool closing = false)
    {
        var ending = CurrentOpening;
        if (ending.Visit is not { } visit)
            return;
        // From here on, whatever the dying objects report or ask for is ignored; what they leave, they leave on the
        // bus of this opening, which stays in play until they have gone.
        (ending.Visit, ending.IsClosing) = (null, true);
        ending.HeldVerdict = null;
        try
        {
            DropLoads();
            EndPause();
            Log.Guard(OnClose);
            if (closing && Style.RootGoesAtFrameEnd && gameObj is { IsAlive: true } root)
                visit.DestroyLater(root);
            visit.Dispose();
        }
        finally
        {
            ending.IsClosing = false;
        }
        // The opening goes with its objects; the entry keeps a blank one, which a later open replaces.
        if (CurrentOpening == ending)
            CurrentOpening = Blank(ending.State, ending.Handed);
    }
}
