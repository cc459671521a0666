namespace DezeveRera.RuvG;

/// <summary>The gesture that a step expects; <see cref="Next"/> takes any touch.</summary>
public enum TutorialActonTpe
{
    Click = 0,
    DragBegin = 1,
    DragEnd = 2,
    DoubleClick = 3,
    PressBegin = 4,
    PressEnd = 5,
    Next = 6,
}

/// <summary>The display modules that show a step.</summary>
[Flags]
public enum ETutorialModule
{
    None = 0,
    Highlight = 1,
    Arrow = 2,
    Popup = 4,
    All = 7,
}

/// <summary>One step: a target on screen, the gesture to make there, a tolerance, and how to show it.</summary>
[Saveable]
public sealed class TutorialStep
{
    public ETutorialModule module = ETutorialModule.All;
    public string textInfo = "";
    public bool useCursorPoint;
    public TutorialActonTpe actionType = TutorialActonTpe.Click;
    public Transform? target;
    public Vector2 position;

    /// <summary>The tolerance radius and the highlight's size, as shares of the screen.</summary>
    public float size = 0.05f;
    public float power1 = 0.7f;
    public float power2 = 0.25f;
    public Action? onActionDone;
    public Action? onActionFail;
    public Action<float>? onActionIng;

    public bool hasHighlight => module.HasFlag(ETutorialModule.Highlight);
    public bool hasArrow => module.HasFlag(ETutorialModule.Arrow);
    public bool hasPopup => module.HasFlag(ETutorialModule.Popup);

    /// <summary>Follows the target, where there is one.</summary>
    public void GetPosition()
    {
        if (target != null)
            position = new Vector2(target.Position.X, target.Position.Y);
    }

    public void Complete()
    {
        onActionDone?.Invoke();
        RuvGame.GetMgr<TutorialMgr>()?.Next();
    }

    /// <summary>A step that ends a drag or a press goes back to the step that began it.</summary>
    public void Fail()
    {
        onActionFail?.Invoke();
        if (actionType is TutorialActonTpe.PressEnd or TutorialActonTpe.DragEnd)
            RuvGame.GetMgr<TutorialMgr>()?.Pre();
    }
}

/// <summary>The authored steps of a tutorial.</summary>
public sealed class TutorialSo : Asset
{
    public int total = 1;
    public List<TutorialStep> tutorialSteps = [];

    public TutorialStep? this[int index] => index >= 0 && index < tutorialSteps.Count ? tutorialSteps[index] : null;

    /// <summary>Keeps exactly <see cref="total"/> steps, as editing the asset does.</summary>
    public void OnValidate()
    {
        if (tutorialSteps.Count > total)
            tutorialSteps.RemoveRange(total, tutorialSteps.Count - total);
        while (tutorialSteps.Count < total)
            tutorialSteps.Add(new TutorialStep());
    }
}

/// <summary>The base of a game's tutorial, which wires the steps' callbacks in <see cref="Init"/>.</summary>
public class Tutorial : RuvMono
{
    public TutorialSo? tutorialSo;
    public int currentStepIndex;

    public List<TutorialStep>? tutorialSteps => tutorialSo?.tutorialSteps;

    public TutorialStep? curStep => tutorialSo?[currentStepIndex];

    public TutorialStep? this[int index] => tutorialSo?[index];

    public PointerEvent? evt => RuvGame.GetMgr<TutorialMgr>()?.eventData;

    public virtual void Init() => currentStepIndex = -1;

    public bool Next()
    {
        int last = (tutorialSteps?.Count ?? 0) - 1;
        if (++currentStepIndex <= last)
            return true;
        currentStepIndex = last;
        return false;
    }

    public bool Pre()
    {
        int previous = currentStepIndex - 1;
        currentStepIndex = Math.Max(previous, 0);
        return previous >= 0;
    }
}
