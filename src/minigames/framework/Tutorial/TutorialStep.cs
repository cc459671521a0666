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
    Finger = 8,
}

/// <summary>One step: a target on screen, the gesture to make there, a tolerance, and how to show it.</summary>
[Saveable]
public sealed class TutorialStep
{
    public ETutorialModule module = ETutorialModule.All;
    public string textInfo = "";
    public bool useCursorPoint;

    /// <summary>Whether the step is judged where the game's own moving point stands, not where the finger is.</summary>
    public bool useGridPoint;
    public TutorialActonTpe actionType = TutorialActonTpe.Click;
    public Transform? target;
    public Vector2 position;

    /// <summary>How deep the step's point lies in the world; it matters only to a camera with perspective.</summary>
    public float depth;

    /// <summary>The tolerance radius and the highlight's size, as shares of the screen.</summary>
    public float size = 0.05f;
    public float power1 = 0.7f;
    public float power2 = 0.25f;
    public Action? onActionDone;
    public Action? onActionFail;
    public Action<float>? onActionIng;

    /// <summary>Told the seconds of a press held on the target, under <see cref="TutorialGestures.Moved"/>.</summary>
    public Action<float>? onActionPressing;

    public bool hasHighlight => module.HasFlag(ETutorialModule.Highlight);
    public bool hasArrow => module.HasFlag(ETutorialModule.Arrow);
    public bool hasPopup => module.HasFlag(ETutorialModule.Popup);
    public bool hasFinger => module.HasFlag(ETutorialModule.Finger);

    public Vector3 worldPos
    {
        get => new(position, depth);
        set => (position, depth) = (new Vector2(value.X, value.Y), value.Z);
    }

    /// <summary>Follows the target, where there is one.</summary>
    public void GetPosition()
    {
        if (target != null)
            worldPos = target.Position;
    }

    /// <summary>The step is done, and the manager that judged it moves on to the next.</summary>
    public void Complete(TutorialMgr judge)
    {
        onActionDone?.Invoke();
        judge.Next();
    }

    /// <summary>A step that ends a drag or a press goes back to the step that began it.</summary>
    public void Fail(TutorialMgr judge)
    {
        onActionFail?.Invoke();
        if (actionType is TutorialActonTpe.PressEnd or TutorialActonTpe.DragEnd)
            judge.Pre();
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

    public PointerEvent? evt => Game?.Mgr<TutorialMgr>()?.eventData;

    public virtual void Init() => currentStepIndex = -1;

    /// <summary>Called when play comes back to where the tutorial's lesson is given.</summary>
    public virtual void OnBack() { }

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
