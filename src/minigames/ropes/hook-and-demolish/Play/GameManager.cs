/*
 * Drives a level from waiting for a tap, through the hook's flight, to the truck's pull and the
 * end. OnFrame enters Ready once the level stands and turns a press into the flight; the truck
 * phase and the end are requested through ChangeGameState and GameOver. Both camera moves hold the
 * state at MoveCamera, and their completion callbacks set the phase that was asked for. Breaking
 * pieces call CreatBreakEffect, which draws on a budget that OnFrame refills.
 */
namespace RedeDudIrorevev;

/// <summary>The phases of a level, its end, and the budget of break effects in a frame.</summary>
public sealed class GameManager : GlimmetMonoSingleton<GameManager>, IDemolitionPart
{
    public const float TimeLimit = 15;
    private const int EffectsAFrame = 5;
    private const float CameraMoveSeconds = 1;
    private const float ShowDebrisDelay = 0.7f;

    [NotSaved]
    public float dragTime;

    public float startBreakTime = 2;

    [NotSaved]
    public bool hadStartGoSuccess;

    /// <summary>
    /// Counts the break effects still allowed, not a time. It is 0 until the first OnFrame, so no
    /// effect shows before then.
    /// </summary>
    [NotSaved]
    public float CreatBreakEffectInterTime;

    private bool hasEntered;

    private Demolition? site;

    public event Action<bool>? onGameOver;

    /// <summary>
    /// Setting this directly runs none of the steps of a phase; ChangeGameState does both.
    /// </summary>
    public GameState currentGameState { get; set; }

    public bool isTutorial => site?.IsTutorial ?? false;

    private LevelEnter? Level => site?.Level;

    private LevelBehaviour? Building => site?.Building;

    private UIManager? Ui => site?.Ui;

    private CameraFollow? Follower => Level?.gameCamera?.Owner.GetComponent<CameraFollow>();

    public void Join(Demolition site) => this.site = site;

    /// <summary>
    /// For MoveHooking and MoveCar the state is already MoveCamera when this returns, because their
    /// enter methods overwrite it until the camera has arrived. States without a case are only
    /// stored.
    /// </summary>
    public void ChangeGameState(GameState state)
    {
        currentGameState = state;
        switch (state)
        {
            case GameState.Ready:
                EnterReady();
                break;
            case GameState.MoveHooking:
                EnterFlight();
                break;
            case GameState.MoveCar:
                EnterTruckPhase();
                break;
        }
    }

    /// <summary>
    /// Ends play once. A game that is paused when its end comes ends all the same: the host hears of it when the game
    /// is resumed.
    /// </summary>
    public void GameOver(bool success) => GameOver(success, reason: null);

    /// <summary>Ends play once, as above; a loss tells the player the reason, where there is one.</summary>
    public void GameOver(bool success, string? reason)
    {
        // Hints are hidden even when the call is then turned away by the checks below.
        Ui?.HideFlightAndPullHints();
        if (
            site is not { } opened
            || opened.Context.IsDecided
            || !opened.Entry.IsOpen
            || currentGameState == GameState.Over
        )
            return;
        // The state changes before the listeners run, so a listener that calls GameOver again is
        // stopped by the check above. The listeners also run before the context is told of the
        // result.
        ChangeGameState(GameState.Over);
        onGameOver?.Invoke(success);
        if (success)
            opened.Context.Win();
        else
            opened.Context.Lose(reason);
    }

    public void CreatBreakEffect(Action<SceneObject>? onComplete)
    {
        // Past the budget the callback is not called, but the piece still breaks: of 8 pieces
        // breaking between two refills, 5 can show an effect and 3 go without.
        if (CreatBreakEffectInterTime <= 0)
            return;
        // The count drops before the pool is asked, so a spawn that yields nothing uses up budget
        // too.
        CreatBreakEffectInterTime--;
        if (site?.Pools?.Spawn(ObjectPoolKey.BuilderBreakEffect) is { } effect)
            onComplete?.Invoke(effect);
    }

    protected override void OnFrame()
    {
        CreatBreakEffectInterTime = EffectsAFrame;
        // The level stands only once the assembly is through, which may come after the first frame.
        if (!hasEntered)
        {
            // The building is set before the truck, hook and rope have loaded, so its presence
            // alone does not show that Init has run.
            if (site?.Entry.HasStarted != true || Building is null)
                return;
            hasEntered = true;
            ChangeGameState(GameState.Ready);
            // A press in this same frame is not looked at; the next frame is the first that can
            // launch the hook.
            return;
        }
        if (Input.PointerPressed && !GlimmetToolKit.IsOnUI(Input.MousePosition) && currentGameState == GameState.Ready)
            ChangeGameState(GameState.MoveHooking);
    }

    private void EnterReady()
    {
        // The follower is switched off before the camera is set to its pose, so that the two do
        // not compete for it.
        Follower?.Enabled = false;
        Building?.Build_Full?.SetActive(true);
        Building?.Build_Debris?.SetActive(false);
        if (Level is { gameCamera: { } camera, dragCamera: { } pose })
            camera.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        Ui?.ShowReady();
    }

    private void EnterFlight()
    {
        Ui?.tapToStartText?.Owner.SetActive(false);
        currentGameState = GameState.MoveCamera;
        if (Level is not { gameCamera: { } camera, moveHookCamera: { } pose })
            return;
        camera.Transform.MoveTo(pose.Position, CameraMoveSeconds);
        // Both moves last the same second, so the callback on the turn also marks the end of the
        // travel.
        camera
            .Transform.RotateTo(pose.Rotation, CameraMoveSeconds)
            .OnComplete(() =>
            {
                // Written directly, since ChangeGameState would run EnterFlight and start the
                // camera move again.
                currentGameState = GameState.MoveHooking;
                // The hook has placed its label for this frame already; it is shown now, so it is placed now.
                Building?._hookController?.ShowDistance();
                Ui?.ShowFlight();
                if (Follower is { } follower && Building?._hookController is { } hook)
                {
                    follower.followTarget = hook.Transform;
                    follower.Enabled = true;
                    follower.SetFollowDistance();
                }
            });
    }

    private void EnterTruckPhase()
    {
        currentGameState = GameState.MoveCamera;
        Ui?.HideFlightAndPullHints();
        StartRoutine(SwapToTruckPhase());
    }

    /// <summary>
    /// The truck phase opens about 1.7 seconds after it is asked for: 0.7 of waiting, then 1 of
    /// camera movement. A finished entry ends the routine before anything changes.
    /// </summary>
    private IEnumerator SwapToTruckPhase()
    {
        if (site?.Entry.State() == GAME_STATE.FINISH)
            yield break;
        Building?.arrow?.SetActive(false);
        yield return Wait.Seconds(ShowDebrisDelay);
        Ui?.buildDestroyProgressBar?.Owner.SetActive(true);
        // No yield lies between these two calls, so the pieces replace the whole building within
        // one frame.
        Building?.Build_Debris?.SetActive(true);
        Building?.Build_Full?.SetActive(false);
        Follower?.Enabled = false;
        var pose = isTutorial ? Level?.tutorialCamera : Level?.dragCamera;
        // Without a camera or a pose the pieces are already shown, but the state stays at
        // MoveCamera.
        if (Level?.gameCamera is not { } camera || pose is null)
            yield break;
        camera.Transform.MoveTo(pose.Position, CameraMoveSeconds);
        camera
            .Transform.RotateTo(pose.Rotation, CameraMoveSeconds)
            .OnComplete(() =>
            {
                currentGameState = GameState.MoveCar;
                Ui?.HintMouseDownToDrag?.SetActive(true);
            });
    }
}
