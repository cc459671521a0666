using Stateless;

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

    public TutorialModule_Arrow? arrowModule;
    public TutorialModule_Highlighter? highlighterModule;
    public TutorialModule_Popup? popupModule;
    public Tutorial? curTutorial;
    public Vector2 targetUvPos;
    public Action? onTutorialFinished;
    public int clickCount;
    public float clickTimer;
    public bool isDown;
    public float timer;
    public float totalTimer;
    public float moveFromStartTimer;
    public Camera? mainCam;
    public PointerEvent? eventData;
    public NFsm<string, string>? fsm;

    public TutorialStep? curStep => curTutorial == null ? null : curTutorial.curStep;

    public float size => curStep?.size ?? DefaultSize;

    public float power1 => curStep?.power1 ?? DefaultPower1;

    public float power2 => curStep?.power2 ?? DefaultPower2;

    public string curState => fsm?.State ?? "";

    public void BeginTutorial()
    {
        if (curTutorial == null)
            return;
        curTutorial.Init();
        Log.Info($"Tutorial inited: {curTutorial.GetType().Name} ");
        if (mainCam == null)
            mainCam = RuvGame.Instance?.mainCam;
        Next();
    }

    public bool Next()
    {
        if (curTutorial != null && curTutorial.Next())
        {
            Loaded();
            return true;
        }
        foreach (var module in Modules())
            module.Hide();
        Owner.SetActive(false);
        onTutorialFinished?.Invoke();
        Log.Info("Tutorial is finished");
        return false;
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
        step.GetPosition();
        mainCam = RuvGame.Instance?.mainCam ?? mainCam;
        var pixels = mainCam?.WorldToScreenPoint(new Vector3(step.position, 0f)) ?? new Vector3(step.position, 0f);
        targetUvPos = new Vector2(pixels.X / Screen.Width, pixels.Y / Screen.Height);
        ShowIf(arrowModule, step.hasArrow, arrow => arrow.SetTarget(targetUvPos, step.size));
        ShowIf(
            highlighterModule,
            step.hasHighlight,
            light => light.SetTarget(targetUvPos.X, targetUvPos.Y, step.size, step.power1, step.power2)
        );
        ShowIf(
            popupModule,
            step.hasPopup,
            popup => popup.ShowText(targetUvPos, step.size, $"{curTutorial!.currentStepIndex + 1}.{step.textInfo}")
        );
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

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer) { }

    protected override void OnCreate()
    {
        arrowModule ??= Owner.GetComponent<TutorialModule_Arrow>();
        highlighterModule ??= Owner.GetComponent<TutorialModule_Highlighter>();
        popupModule ??= Owner.GetComponent<TutorialModule_Popup>();
    }

    protected override void OnFirstFrame() => fsm = BuildGestures();

    private IEnumerable<TutorialModule> Modules() =>
        new TutorialModule?[] { arrowModule, highlighterModule, popupModule }.Where(module => module != null)!;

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
