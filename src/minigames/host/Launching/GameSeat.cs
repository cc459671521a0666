using System.Collections;
using Krin.Base;
using xq;

namespace Krin.Launching;

/// <summary>
/// The launcher's side of the contract with one game: it hands over the real asset loader and the game's own store,
/// sets the game's volumes, reads every form of "Finish", and leaves the game even when it never answers "Close".
/// It lives on an object of the launcher's that outlasts the games.
/// </summary>
public sealed class GameSeat : Component
{
    /// <summary>How long a game may take to answer "Close" before the launcher clears up after it.</summary>
    public const float CloseAnswerSeconds = 2f;

    private SeatVisit? visit;
    private int opening;
    private float? scaleBeforePause;
    private bool gameHoldsPause;
    private readonly List<(AnimatedComponent Motion, float Speed)> heldMotions = [];

    /// <summary>What the games' stores could not write yet: their games and the launcher read it for as long as the seat lives.</summary>
    private readonly UnkeptValues unkept = new();

    /// <summary>The attempt that the seat last saw begin, to tell one that the game began by itself.</summary>
    private Attempt? heardAttempt;
    private bool ordering;

    public GameCard? Card { get; private set; }

    /// <summary>The run's frames of play, which the launcher hands in as it builds the seat; none where nothing counts them.</summary>
    public IPlayFrames? Frames { get; set; }
    public IFGame? Game { get; private set; }
    public int Level { get; private set; }

    /// <summary>
    /// The launcher's music volume; a change reaches the game that is open at once, and the last game's entry between
    /// openings, so that its class-wide volumes read what the launcher set.
    /// </summary>
    public float MusicVolume
    {
        get;
        set
        {
            field = value;
            if (Game is { } game)
                SetVolumes(game);
        }
    } = 1f;

    /// <summary>The launcher's effects volume, which reaches the game as <see cref="MusicVolume"/> does.</summary>
    public float EffectVolume
    {
        get;
        set
        {
            field = value;
            if (Game is { } game)
                SetVolumes(game);
        }
    } = 1f;

    /// <summary>The verdict of the attempt, once the game has given it.</summary>
    public Verdict? Verdict { get; private set; }

    /// <summary>Why the attempt was lost, where the game says; none for a win or a loss without a reason.</summary>
    public string? LossReason { get; private set; }

    /// <summary>
    /// What the result's button says that takes the player back into a lost level as it stood before the try, where the
    /// game offers one: <see cref="Restart"/> goes there. None for a win, and for most games' losses.
    /// </summary>
    public string? WayBack { get; private set; }

    /// <summary>
    /// What the player is told at the verdict when progress could not be kept, as on a full or read-only disk: the
    /// win, what the game saved in its store or the preferences; none while all of it is kept.
    /// </summary>
    public string? ProgressNotice { get; private set; }

    public bool IsOpen => visit is not null;

    /// <summary>Whether the game has come as far as playing since it was opened.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Called with each verdict.</summary>
    public Action<bool, int>? OnVerdict { get; set; }

    /// <summary>
    /// Called when the game has started its level again by itself, as its own restart or retry button does: a new
    /// attempt plays, whose verdict is reported as the first one was.
    /// </summary>
    public Action? OnRestarted { get; set; }

    /// <summary>Called the first time the opened level stands.</summary>
    public Action? OnStarted { get; set; }

    /// <summary>Called once the game is gone, after <see cref="Leave"/> or when it closes by itself.</summary>
    public Action? OnLeft { get; set; }

    /// <summary>
    /// Called when the pause has ended other than by <see cref="Resume"/>: the game came out of it through its own
    /// controls, gave its verdict, or was opened again.
    /// </summary>
    public Action? OnPauseEnded { get; set; }

    public GAME_STATE State => Game?.State() ?? GAME_STATE.NONE;

    /// <summary>The games of the package, once the launcher has read them.</summary>
    public GameCatalog? Catalog { get; set; }

    public bool IsPaused => scaleBeforePause is not null;

    /// <summary>
    /// Whether the game showed a pause dialog of its own when paused last: something new on the screen with a key to
    /// press, through which the player goes on, plays again or leaves.
    /// </summary>
    public bool ShowsOwnPause { get; private set; }

    /// <summary>
    /// The store of a game's folder, which reads what this seat's stores could not write yet as kept, and tries to keep
    /// it again at its next write.
    /// </summary>
    public GameStore StoreOf(string folder) => new(folder, unkept);

    /// <summary>The launcher's own controls over every game, whose screen boxes the games ask for.</summary>
    private readonly List<LayoutRect> controls = [];

    /// <summary>A control of the launcher's that stands over every game, as its pause button does.</summary>
    public void StandsOver(LayoutRect control) => controls.Add(control);

    /// <summary>Where the launcher's controls shown now stand on the screen.</summary>
    private IEnumerable<Rect> ControlBoxes() =>
        controls.Where(control => control != null && control.Owner.IsActiveInTree).Select(ScreenBoxOf);

    private static Rect ScreenBoxOf(LayoutRect control)
    {
        var (corner, opposite) = (control.ToScreen(control.Rect.Min), control.ToScreen(control.Rect.Max));
        return Rect.FromMinMax(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }

    /// <summary>Opens a level, closing whatever game was open first.</summary>
    public void Open(GameCard card, int level)
    {
        if (IsOpen && card != Card)
            LeaveAtOnce();
        EndPauseWithoutResume(attemptGoesOn: false);
        var game = card.OpenEntry();
        (Card, Game, Level, Verdict, LossReason, WayBack, ProgressNotice, HasStarted) = (
            card,
            game,
            level,
            null,
            null,
            null,
            null,
            false
        );
        visit ??= new SeatVisit();
        var store = StoreOf(card.Folder);
        store.RemoveLeftDrafts();
        HandStore(game, store);
        SetVolumes(game);
        if (game is MiniGameEntry entry)
            entry.HostControls = ControlBoxes;
        int round = ++opening;
        Log.Info($"The launcher opens {card.Folder} level {level}.");
        Order(game, () => game.Open(level, visit.Load, (message, values) => Receive(round, message, values)));
        StartRoutine(WatchForStart(round));
    }

    /// <summary>
    /// Pauses the game and stops the engine's clock, since many games go on through their own pause. Many also read the
    /// pointer in every frame, clock or none: a finger held into the pause lies still for them until it lifts.
    /// </summary>
    public void Pause()
    {
        if (Game is not { } game || !IsOpen || IsPaused)
            return;
        // Taken before the game's own pause, which may stop the clock itself: this is the scale that the game ran at.
        float scale = Time.Scale;
        var shown = visit!.Shown();
        Log.Guard(game.Pause);
        ShowsOwnPause =
            visit?.Shown().Except(shown).Any(shownNow => shownNow.GetComponent<Button>() is not null) == true;
        gameHoldsPause = game.State() == GAME_STATE.PAUSE;
        scaleBeforePause = scale;
        Time.Scale = 0;
        HoldUnscaledMotions();
        Input.PinPresses();
    }

    public void Resume()
    {
        if (Game is not { } game || !IsPaused)
            return;
        Time.Scale = scaleBeforePause!.Value;
        scaleBeforePause = null;
        ReleaseUnscaledMotions();
        Input.LetPinsGo();
        Log.Guard(game.Resume);
    }

    /// <summary>
    /// Late in the frame, so that whatever the game did in it is seen before the next frame moves anything. A game whose
    /// own controls took it out of the pause is playing again, whatever the launcher holds. A game that set the clock
    /// going under the pause, as a start screen does at the first tap, stands still until the launcher resumes it, and
    /// then runs at the scale that it set.
    /// </summary>
    protected override void OnLateFrame()
    {
        HearRestartOfItsOwn();
        if (!IsPaused)
            return;
        if (gameHoldsPause && State != GAME_STATE.PAUSE)
            EndPauseWithoutResume(attemptGoesOn: true);
        else if (Time.Scale != 0)
            (scaleBeforePause, Time.Scale) = (Time.Scale, 0);
    }

    /// <summary>
    /// Lets go of the pause where the game has ended it, or where it is over: the clock gets back the scale that the
    /// game ran at, unless the game has set one of its own since.
    /// </summary>
    /// <param name="attemptGoesOn">
    /// Whether the attempt that the pause found plays on, which then sees its pinned presses lift; a new attempt or a
    /// verdict sees nothing of them.
    /// </param>
    private void EndPauseWithoutResume(bool attemptGoesOn)
    {
        if (scaleBeforePause is not { } scale)
            return;
        if (Time.Scale == 0)
            Time.Scale = scale;
        scaleBeforePause = null;
        ReleaseUnscaledMotions();
        if (attemptGoesOn)
            Input.LetPinsGo();
        else
            Input.WithholdPins();
        OnPauseEnded?.Invoke();
    }

    // A game's hands and pulses keep to the wall clock so that they move while a tutorial holds time still; under the
    // pause panel they too must stand.
    private void HoldUnscaledMotions()
    {
        foreach (var motion in visit!.UnscaledMotions())
        {
            heldMotions.Add((motion, motion.Speed));
            motion.Speed = 0;
        }
    }

    private void ReleaseUnscaledMotions()
    {
        foreach (var (motion, speed) in heldMotions)
            if (motion.IsAlive && motion.Speed == 0)
                motion.Speed = speed;
        heldMotions.Clear();
    }

    public void Restart()
    {
        if (Game is not { } game || !IsOpen)
            return;
        Input.WithholdPins();
        Resume();
        (Verdict, LossReason, WayBack, ProgressNotice) = (null, null, null, null);
        Order(game, () => Log.Guard(game.Reset));
    }

    /// <summary>Gives the game an order that may begin a new attempt: the attempt is then the launcher's, not the game's own.</summary>
    private void Order(IFGame game, Action order)
    {
        ordering = true;
        try
        {
            order();
        }
        finally
        {
            ordering = false;
            heardAttempt = AttemptOf(game);
        }
    }

    /// <summary>
    /// A game's own restart, retry or replay begins a new attempt without the launcher: what the seat holds of the
    /// attempt before goes, as at a Restart from the pause panel, and the game's next verdict is that of the new one.
    /// </summary>
    private void HearRestartOfItsOwn()
    {
        if (ordering || !IsOpen || Game is not MiniGameEntry { IsOpen: true } entry)
            return;
        if (ReferenceEquals(entry.CurrentAttempt, heardAttempt))
            return;
        heardAttempt = entry.CurrentAttempt;
        (Level, Verdict, LossReason, WayBack, ProgressNotice) = (entry.LevelId, null, null, null, null);
        Log.Info($"{Card?.Folder} level {Level} starts again through the game's own controls.");
        OnRestarted?.Invoke();
    }

    private static Attempt? AttemptOf(IFGame game) => (game as MiniGameEntry)?.CurrentAttempt;

    /// <summary>Asks the game to close, and clears up after it if it has not answered in time.</summary>
    public void Leave()
    {
        if (Game is not { } game || !IsOpen)
            return;
        Input.WithholdPins();
        Resume();
        int round = ++opening;
        Log.Guard(game.Close);
        if (IsOpen && round == opening)
            StartRoutine(AwaitClose(round));
    }

    /// <summary>The host's loader: an asset's path is the name of the bundle that holds it.</summary>
    public static void Load(string path, Action<EngineObject?> loaded) => TryLoad(path, loaded);

    /// <returns>Whether the request took a reference to the bundle, which its taker gives back.</returns>
    private static bool TryLoad(string path, Action<EngineObject?> loaded)
    {
        if (AssetBundleManager.m_AssetBundleManifest?.Contains(path) != true)
        {
            Log.Warning($"A game asked for '{path}', which the package does not hold.");
            loaded(null);
            return false;
        }
        AssetLoader.LoadAssetAsync(path, null, asset => loaded(asset as EngineObject));
        return true;
    }

    protected override void OnDestroy() => LeaveAtOnce();

    private void Receive(int round, string message, object[]? values)
    {
        if (round != opening && message != "Close")
            return;
        switch (message)
        {
            case "Finish":
                // A restart of the game's own that came earlier in this frame is heard before the verdict that follows it.
                HearRestartOfItsOwn();
                if (Launching.Verdict.Read(values) is not { } verdict)
                {
                    Log.Error($"{Card?.Folder} finished without a win flag.");
                    return;
                }
                EndPauseWithoutResume(attemptGoesOn: false);
                // A level refused at its opening is decided before the watch for its start has seen it stand.
                NoteStarted();
                Verdict = verdict;
                LossReason = verdict.Won ? null : (Game as MiniGameEntry)?.LossReason;
                WayBack = verdict.Won ? null : (Game as MiniGameEntry)?.WayBackAfterLoss;
                ProgressNotice = Card is { } card ? KeepProgress(card, verdict.Won) : null;
                Log.Info($"{Card?.Folder} level {Level} ends in a {(verdict.Won ? "win" : "loss")}.");
                if (Frames is { } frames)
                    Log.Info($"{Card?.Folder} level {Level} was decided in frame {frames.Frame} of play.");
                OnVerdict?.Invoke(verdict.Won, verdict.Value);
                break;
            case "Close":
                // Some games report before they tear down; what they leave is cleared up once they are done.
                if (IsOpen)
                    StartRoutine(AfterClose(opening));
                break;
        }
    }

    /// <summary>
    /// Keeps a win, and writes the preferences now rather than a moment later, so that the verdict tells whether what
    /// the attempt earned is kept. Whatever failed is tried again by the next save.
    /// </summary>
    /// <returns>What the player is told when progress could not be kept, else null.</returns>
    private string? KeepProgress(GameCard card, bool won)
    {
        var store = StoreOf(card.Folder);
        string? problem = (won ? store.MarkWon(Level) : null) ?? store.Problem;
        Preferences.Save();
        if ((problem ?? Preferences.SaveProblem) is not { } why)
            return null;
        PlayRequest.ProgressNotKept(why, Application.PersistentFolder);
        return $"Your progress could not be kept: {why}.";
    }

    private IEnumerator WatchForStart(int round)
    {
        yield return Wait.Until(() => round != opening || State is GAME_STATE.PLAYING or GAME_STATE.FINISH);
        if (round == opening)
            NoteStarted();
    }

    /// <summary>The opened level stands, or was decided before a frame of it was seen: said once, before its verdict.</summary>
    private void NoteStarted()
    {
        if (HasStarted)
            return;
        HasStarted = true;
        Log.Info($"{Card?.Folder} is ready.");
        OnStarted?.Invoke();
    }

    private IEnumerator AfterClose(int round)
    {
        yield return null;
        if (round == opening && IsOpen)
            Gone(clearsUp: false);
    }

    private IEnumerator AwaitClose(int round)
    {
        yield return Wait.RealSeconds(CloseAnswerSeconds);
        if (round == opening && IsOpen)
        {
            Log.Warning($"{Card?.Folder} did not answer 'Close'; the launcher clears up after it.");
            Gone(clearsUp: true);
        }
    }

    private void LeaveAtOnce()
    {
        if (!IsOpen)
            return;
        Input.WithholdPins();
        Resume();
        opening++;
        Log.Guard(() => Game?.Close());
        Gone(clearsUp: true);
    }

    /// <param name="clearsUp">
    /// Whether whatever the game left goes: for a game that has not answered. One that has answered is trusted to have
    /// tidied up its objects, which the games' shared contract test holds them to. The engine's settings are the
    /// launcher's again either way.
    /// </param>
    private void Gone(bool clearsUp)
    {
        var ending = visit;
        EndPauseWithoutResume(attemptGoesOn: false);
        visit = null;
        opening++;
        if (clearsUp)
            ending?.ClearUp();
        ending?.PutBackSettings();
        ending?.GiveBackBundles();
        Log.Info($"{Card?.Folder} is closed.");
        OnLeft?.Invoke();
    }

    /// <summary>Every entry takes the store; a game of another kind takes it where it declares that it does.</summary>
    private static void HandStore(IFGame game, GameStore store) =>
        (game as IFTinyNet)?.SetupNetAPI(store.Setter, store.Getter);

    /// <summary>
    /// The launcher's volumes go to the entry's opening, whose mixer's groups every sound of it is heard through; the
    /// next opening starts from them. The entry's class-wide <c>bgmVolume</c> and <c>effectVolume</c> read the same.
    /// </summary>
    private void SetVolumes(IFGame game)
    {
        if (game is MiniGameEntry entry)
            (entry.MusicVolume, entry.EffectVolume) = (MusicVolume, EffectVolume);
    }

    /// <summary>
    /// What one visit to a game took: the bundles it loaded, which go once the game is gone so that a launcher open for
    /// hours holds only the game being played, and what the launcher undoes for a game that does not tidy up.
    /// </summary>
    private sealed class SeatVisit
    {
        private readonly EngineSettings settings = new();
        private readonly Scene scene = Scenes.Active;
        private readonly HashSet<SceneObject> before = [.. Scenes.Active.Roots];
        private readonly List<string> loads = [];

        public void Load(string path, Action<EngineObject?> loaded)
        {
            if (TryLoad(path, loaded))
                loads.Add(path);
        }

        /// <summary>What the game has made that shows now.</summary>
        public HashSet<SceneObject> Shown() =>
            [
                .. scene
                    .Roots.Except(before)
                    .Where(root => root.IsActive)
                    .SelectMany(root => root.GetComponentsInChildren<Transform>())
                    .Select(transform => transform.Owner),
            ];

        /// <summary>The game's animations that run on the wall clock and are moving now.</summary>
        public IEnumerable<AnimatedComponent> UnscaledMotions() =>
            scene
                .Roots.Except(before)
                .SelectMany(root => root.GetComponentsInChildren<AnimatedComponent>(includeInactive: true))
                .Where(motion => motion.UpdateMode == UpdateMode.Unscaled && motion.Speed != 0)
                .ToList();

        public void ClearUp() => scene.Roots.Except(before).ToList().ForEach(root => root.DestroyNow());

        public void PutBackSettings() => settings.Apply();

        /// <summary>Gives back every reference the game took; a bundle that nothing else holds leaves memory now.</summary>
        public void GiveBackBundles()
        {
            foreach (var path in loads)
                AssetBundleManager.UnloadAssetBundle(path);
            foreach (var path in loads.Distinct())
                AssetBundleManager.UnloadMainBundle(AssetBundleManager.GetLoadState(path));
            loads.Clear();
        }
    }
}
