/*
 * Gathers the race's interface elements and gives them small operations for the ink bar and for
 * placing things over the scene. UIGame claims its singleton place on creation and releases it on
 * destruction. UIPage runs its showing and hiding as delayed routines on itself: In and Out each
 * cancel what is pending, wait, then change state and raise their event.
 */
namespace RadiVoduz;

/// <summary>The race's interface: the drawing area, the ink, the countdown, the buttons and the guide.</summary>
public sealed partial class UIGame : Component
{
    public static UIGame? instance => RadiVoduzEnter.Instance.CurrentOpening.Singletons.Current<UIGame>();

    public UIPage? pageGame;
    public SceneObject? areaDrawLine;
    public SceneObject? areaFingerGuide;
    public Slider? areaInk;
    public Label? runTimer;
    public Graphic? enmeyIMG;
    public Button? btnHome;
    public List<Button> btnsRestart = [];
    public Button? btnRace;

    public FingerGuide? Guide => areaFingerGuide?.GetComponent<FingerGuide>();

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.Latest);

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    public void ShowInk(float share) => areaInk?.Value = share;

    /// <summary>A world point as a position on the interface root, from its middle.</summary>
    public Vector2 WorldToCanvas(Vector3 worldPos)
    {
        if (Camera.Main is not { } camera || Transform is not LayoutRect root)
            return default;
        var viewport = camera.WorldToViewportPoint(worldPos);
        var size = root.SizeDelta;
        // The viewport runs from 0 to 1, so subtracting half the size puts zero in the middle:
        // 0.75 of a width of 800 gives 600 - 400 = 200.
        return new Vector2(viewport.X * size.X - size.X / 2, viewport.Y * size.Y - size.Y / 2);
    }
}

/// <summary>A panel that shows and hides after its delays.</summary>
public sealed class UIPage : Component
{
    public bool triggerInOnStart;
    public bool activeWhenIn = true;
    public bool disactiveWhenOut = true;
    public float delayIn;
    public float delayOut;
    public float delayDisactive = 1;
    public EventList onIn = new();
    public EventList onOut = new();

    [NotSaved]
    public bool state = true;

    public bool State
    {
        get => state;
        // Setting this only requests the change; state follows once delayIn or delayOut has
        // passed.
        set
        {
            if (value)
                In();
            else
                Out();
        }
    }

    public void In()
    {
        if (activeWhenIn)
            Owner.SetActive(true);
        // Also cancels a deactivation that Hide has scheduled, which would otherwise switch off a
        // page that was shown again.
        StopAllRoutines();
        StartRoutine(Routine.After(delayIn, ShowIn));
    }

    public void Out()
    {
        StopAllRoutines();
        StartRoutine(Routine.After(delayOut, Hide));
    }

    private void ShowIn()
    {
        state = true;
        onIn.Invoke();
    }

    private void Hide()
    {
        state = false;
        if (disactiveWhenOut)
            StartRoutine(Routine.After(delayDisactive, () => Owner.SetActive(false)));
        // Raised at once, while the deactivation above still waits out delayDisactive.
        onOut.Invoke();
    }

    /// <summary>A page that starts shown may say so, without changing its state.</summary>
    protected override void OnFirstFrame()
    {
        if (triggerInOnStart)
            onIn.Invoke();
    }
}
