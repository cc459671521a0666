namespace QdCarPark;

/// <summary>The way a swipe goes on screen.</summary>
public enum SwipeDirection
{
    Left = 0,
    Top = 1,
    Right = 2,
    Down = 3,
}

/// <summary>One step of a tutorial: the car, by its index in the level, and the way to swipe it.</summary>
[Saveable]
public sealed class TutorialStep
{
    public int carId;
    public SwipeDirection direction;
}

/// <summary>The tutorial of a level, by the level's index in the database.</summary>
[Saveable]
public sealed class TutorialInfo
{
    public int level;
    public List<TutorialStep> steps = [];
}

/// <summary>The lessons of the levels that teach.</summary>
[Saveable]
public sealed class TutorialDatabase
{
    public List<TutorialInfo> tutorials = [];
}

/// <summary>
/// The swipe tutorial of the first levels: only the step's car is in colour and may be swiped, only the step's way,
/// and a hand shows the swipe over it again and again.
/// </summary>
public sealed class TutorialController : SoleComponent<TutorialController>, ICarParkPart
{
    private const float FadeSeconds = 0.5f;
    private const float SlideSeconds = 1.5f;
    private const float RestSeconds = 2;
    private const float Lift = 1;

    public TutorialDatabase database = new();
    public LayoutRect? pointerImage;
    public CanvasGroup? pointerGroup;
    public SceneObject? tutorialCanvas;
    public LayoutRect? tutorialCanvasRect;

    private readonly List<(MovableController Movable, SwipeDirection Direction)> steps = [];
    private Routine? pointerRoutine;
    private Tween? pointerCase;
    private CarPark? park;
    private TutorialInfo? lesson;
    private bool active;
    private int stepId = -1;

    // The lesson's names as scripts and the touch handler read them: those of the level that stands, and none
    // between levels.
    public static TutorialInfo? tutorial => Instance?.lesson;
    public static bool Active => Instance is { active: true };
    public static int CurrentStepId => Instance?.stepId ?? -1;

    /// <summary>Whether this level's lesson is being shown.</summary>
    public bool IsActive => active;

    private CarPark Park => park ?? throw new InvalidOperationException("The car park has not been handed over.");

    public void Join(CarPark park) => this.park = park;

    public static SwipeDirection DirectionOf(Vector2 d) =>
        MathF.Abs(d.X) > MathF.Abs(d.Y) ? (d.X > 0 ? SwipeDirection.Left : SwipeDirection.Right)
        : d.Y > 0 ? SwipeDirection.Down
        : SwipeDirection.Top;

    public void Init(Level level)
    {
        int index = Array.IndexOf(Park.Game.levelDatabase?.levels ?? [], level);
        lesson = database.tutorials.FirstOrDefault(t => t.level == index);
        steps.Clear();
        stepId = -1;
        var spawner = Park.Spawner;
        foreach (var step in lesson?.steps.Where(s => s.carId < spawner.MovablesCount) ?? [])
            steps.Add((spawner.GetCar(step.carId), step.direction));
        // A lesson none of whose cars stands on the board (they have left it already) has no step to show: the board
        // is the player's, as on a level with no lesson.
        active = steps.Count > 0;
        tutorialCanvas?.SetActive(active);
        if (!active)
        {
            spawner.ResetInteractables();
            return;
        }
        stepId = 0;
        SetInteractables();
        Park.Ui.SetReplayButtonVisibility(false);
        Park.Ui.SetSkipButtonVisibility(false);
    }

    public bool Approve(Vector2 d) =>
        active && stepId >= 0 && stepId < steps.Count && DirectionOf(d) == steps[stepId].Direction;

    /// <summary>Only the step's car may be swiped; the hand starts showing the swipe.</summary>
    public void SetInteractables()
    {
        Park.Spawner.SetInteractables(steps[stepId].Movable);
        StopRoutine(pointerRoutine);
        pointerRoutine = StartRoutine(Pointing(steps[stepId]));
    }

    public void NextStep()
    {
        stepId++;
        StopRoutine(pointerRoutine);
        pointerCase?.Kill();
        var fade = FadePointer(0);
        if (stepId < steps.Count)
        {
            fade?.OnComplete(SetInteractables);
            return;
        }
        (stepId, active) = (-1, false);
        void End()
        {
            tutorialCanvas?.SetActive(false);
            Park.Spawner.ResetInteractables();
            // Once the lesson is over the level may be skipped like any other.
            Park.Ui.SetSkipButtonVisibility(true);
        }
        if (fade is null)
            End();
        else
            fade.OnComplete(End);
    }

    private Tween? FadePointer(float alpha) =>
        pointerGroup is { } group ? Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, FadeSeconds) : null;

    private IEnumerator Pointing((MovableController Movable, SwipeDirection Direction) step)
    {
        if (pointerImage is null || Park.Camera.eye is not { } camera)
            yield break;
        var back = ToCanvas(camera, step.Movable.BackPosition + Vector3.UnitY * Lift);
        var front = ToCanvas(camera, step.Movable.ForwardPosition + Vector3.UnitY * Lift);
        bool swap = step.Direction switch
        {
            SwipeDirection.Left => front.X > back.X,
            SwipeDirection.Right => front.X < back.X,
            SwipeDirection.Top => front.Y < back.Y,
            _ => front.Y > back.Y,
        };
        var (start, end) = swap ? (front, back) : (back, front);
        while (true)
        {
            pointerImage.AnchoredPosition = start;
            pointerCase = FadePointer(1);
            yield return Wait.Seconds(FadeSeconds);
            pointerCase = Tweens
                .To(() => pointerImage.AnchoredPosition, p => pointerImage.AnchoredPosition = p, end, SlideSeconds)
                .WithEase(Ease.InOutSine);
            yield return Wait.Seconds(SlideSeconds);
            pointerCase = FadePointer(0);
            yield return Wait.Seconds(RestSeconds);
        }
    }

    /// <summary>A world point as a position on the full-screen tutorial canvas, from its middle.</summary>
    private Vector2 ToCanvas(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        var fromMiddle = new Vector2(screen.X - Screen.Width / 2f, screen.Y - Screen.Height / 2f);
        if (tutorialCanvasRect is not { Size: { X: > 0, Y: > 0 } size })
            return fromMiddle;
        return fromMiddle * size / new Vector2(Screen.Width, Screen.Height);
    }
}
