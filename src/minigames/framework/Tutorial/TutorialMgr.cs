namespace DezeveRera.RuvG;

/// <summary>
/// Runs a tutorial: turns the pointer's presses into gestures with a small machine, checks each against the current
/// step, and moves on or back. Its object is the full-screen UI object that takes the presses.
/// </summary>
public sealed partial class TutorialMgr
    : RuvMonoSingleton<TutorialMgr>,
        IPointerDown,
        IPointerUp,
        IPointerClick,
        IBeginDrag,
        IDrag,
        IEndDrag
{
    private const float DefaultSize = 0.05f;
    private const float DefaultPower1 = 0.7f;
    private const float DefaultPower2 = 0.25f;
    private const float FollowEvery = 0.25f;
    private const float FingerSwipeSeconds = 1f;

    public TutorialModule_Arrow? arrowModule;
    public TutorialModule_Highlighter? highlighterModule;
    public TutorialModule_Popup? popupModule;
    public TutorialModule_Finger? fingerModule;
    public Button? skipBtn;
    public Tutorial? curTutorial;
    public Vector2 targetUvPos;

    /// <summary>How deep the guides stand in front of the camera.</summary>
    public float targetUvPosZ;
    public Action? onTutorialFinished;
    public Action? onTutorialSkiped;
    public bool isFinished;
    public float lastUpdateTime;
    public float pressingTimer;
    public int clickCount;
    public float clickTimer;
    public bool isDown;
    public float timer;
    public float totalTimer;
    public float moveFromStartTimer;
    public Camera? mainCam;
    public PointerEvent? eventData;
    public NFsm<string, FsmTrigger>? fsm;

    /// <summary>Where the game's moving point stands on the screen, for steps judged there.</summary>
    [NotSaved]
    public Func<Vector2?>? gridPoint;

    /// <summary>Where the game's cursor stands on the screen, for steps judged there.</summary>
    [NotSaved]
    public Func<Vector2?>? cursorPoint;

    public TutorialStep? curStep => curTutorial == null ? null : curTutorial.curStep;

    public float size => curStep?.size ?? DefaultSize;

    public float power1 => curStep?.power1 ?? DefaultPower1;

    public float power2 => curStep?.power2 ?? DefaultPower2;

    public string curState => fsm?.State ?? "";

    private TutorialGestures Gestures => Options.TutorialGestures;

    /// <summary>The options of the game that the tutorial belongs to.</summary>
    private RuvGameOptions Options => Game?.options ?? RuvGameOptions.Framework;

    /// <summary>Whether the tutorial's game runs: a gesture fails a step only then.</summary>
    private bool GameRuns => Game is { running: true };

    public void BeginTutorial()
    {
        if (curTutorial == null)
            return;
        curTutorial.Init();
        Log.Info($"Tutorial inited: {curTutorial.GetType().Name} ");
        if (mainCam == null)
            mainCam = Game?.mainCam;
        if (skipBtn != null)
        {
            skipBtn.Clicked.AddListener(() => Finished(skip: true));
            skipBtn.Owner.SetActive(false);
        }
        if (Options.TutorialStartFrames > 0)
            StartRoutine(FirstStepSoon(Options.TutorialStartFrames));
        else
            Next();
    }

    public bool Next()
    {
        if (curTutorial != null && curTutorial.Next())
        {
            Loaded();
            return true;
        }
        Finished(skip: false);
        return false;
    }

    /// <summary>Puts every guide away and closes the tutorial, told whether the player skipped it.</summary>
    public void Finished(bool skip)
    {
        foreach (var module in Modules())
            module.Hide();
        skipBtn?.Owner.SetActive(false);
        Owner.SetActive(false);
        if (skip)
            onTutorialSkiped?.Invoke();
        onTutorialFinished?.Invoke();
        Log.Info("Tutorial is finished");
        isFinished = true;
    }

    public bool Pre()
    {
        if (curTutorial == null || !curTutorial.Pre())
            return false;
        Loaded();
        return true;
    }

    /// <summary>Shows the current step with each module that it asks for, and hides the others.</summary>
    public void Loaded()
    {
        if (curStep is not { } step)
            return;
        Log.Info($"{curTutorial!.currentStepIndex + 1}/{curTutorial.tutorialSteps?.Count ?? 0} : {step.textInfo}");
        mainCam = Game?.mainCam ?? mainCam;
        targetUvPosZ = Depth();
        Place(step, pointFinger: true);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        eventData = pointer;
        fsm?.TryFire(Down);
        totalTimer = 0f;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        fsm?.TryFire(Up);
        totalTimer = 0f;
    }

    public void OnPointerClick(PointerEvent pointer) { }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (Gestures == TutorialGestures.Moved)
            fsm?.TryFire(Moved.Drag);
    }

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer) { }

    protected override void OnCreate()
    {
        arrowModule ??= Owner.GetComponent<TutorialModule_Arrow>();
        highlighterModule ??= Owner.GetComponent<TutorialModule_Highlighter>();
        popupModule ??= Owner.GetComponent<TutorialModule_Popup>();
        fingerModule ??= Owner.GetComponent<TutorialModule_Finger>();
    }

    protected override void OnEnable() => fsm ??= BuildGestures();

    /// <summary>Keeps the guides on a moving target, a few times a second; the finger keeps the place it was given.</summary>
    protected override void OnLateFrame()
    {
        if (!Options.TutorialFollowsTargets || Time.Elapsed - lastUpdateTime < FollowEvery)
            return;
        lastUpdateTime = Time.Elapsed;
        if (curStep is { } step)
            Place(step);
    }

    private IEnumerator FirstStepSoon(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
            yield return null;
        Next();
    }

    /// <summary>The depth of the manager's own place in front of the camera.</summary>
    private float Depth() => mainCam?.WorldToViewportPoint(Transform.Position).Z ?? 0f;

    /// <summary>A step's point as shares of the screen: a control through its own canvas, else through the camera.</summary>
    private Vector2 ToViewport(TutorialStep step)
    {
        if (step.target is LayoutRect control)
            return control.ToScreen() / Screen.Size;
        var pixels = mainCam?.WorldToScreenPoint(step.worldPos) ?? step.worldPos;
        return new Vector2(pixels.X / Screen.Width, pixels.Y / Screen.Height);
    }

    /// <summary>
    /// Places the arrow, the highlight and, when asked, the finger on the step's point; then the popup, clear of the
    /// guides shown beside it.
    /// </summary>
    private void Place(TutorialStep step, bool pointFinger = false)
    {
        step.GetPosition();
        targetUvPos = ToViewport(step);
        ShowIf(arrowModule, step.hasArrow, arrow => arrow.SetTarget(targetUvPos, step.size));
        ShowIf(
            highlighterModule,
            step.hasHighlight,
            light => light.SetTarget(targetUvPos.X, targetUvPos.Y, step.size, step.power1, step.power2)
        );
        if (pointFinger)
            ShowIf(fingerModule, step.hasFinger, finger => PointFinger(finger, step));
        ShowIf(
            popupModule,
            step.hasPopup,
            popup =>
                popup.ShowText(
                    targetUvPos,
                    step.size,
                    $"{curTutorial!.currentStepIndex + 1}.{step.textInfo}",
                    [.. GuidesBeside(step)]
                )
        );
    }

    /// <summary>A drag's finger swipes toward the next step's stored point; any other finger rests on the target.</summary>
    private void PointFinger(TutorialModule_Finger finger, TutorialStep step)
    {
        var target = new Vector3(targetUvPos, targetUvPosZ);
        if (step.actionType != TutorialActonTpe.DragBegin)
        {
            finger.SetTarget(target);
            return;
        }
        if (curTutorial![curTutorial.currentStepIndex + 1] is not { } next)
        {
            // A drag's end comes from the step after it; the last step has none, so its finger only points.
            Log.Warning($"Tutorial step {curTutorial.currentStepIndex + 1} begins a drag that no step ends");
            finger.SetTarget(target);
            return;
        }
        finger.SetTargetTo(target, new Vector3(ToViewport(next), targetUvPosZ), FingerSwipeSeconds);
    }

    /// <summary>The shown guides that the step's text must leave uncovered: its arrow and its finger.</summary>
    private IEnumerable<TutorialModule> GuidesBeside(TutorialStep step)
    {
        if (step.hasArrow && arrowModule != null)
            yield return arrowModule;
        if (step.hasFinger && fingerModule != null)
            yield return fingerModule;
    }

    private IEnumerable<TutorialModule> Modules() =>
        new TutorialModule?[] { arrowModule, highlighterModule, popupModule, fingerModule }.Where(module =>
            module != null
        )!;

    private static void ShowIf<T>(T? module, bool shown, Action<T> place)
        where T : TutorialModule
    {
        if (module == null)
            return;
        if (!shown)
        {
            module.Hide();
            return;
        }
        module.Show();
        place(module);
    }
}
