namespace ZevaVirizAdIvevuv;

/// <summary>
/// Turns one finger stroke into a line and a list of points; once the finger lifts, it makes the follower that runs
/// along them. It sits on the level's camera.
/// </summary>
public sealed class PathBrush : Component, IRopePart
{
    /// <summary>Below this squared distance a held pointer adds no point.</summary>
    private const float SamePoint = 9.99999944e-11f;

    public const float LongStroke = RopeStroke.LongStroke;

    /// <summary>
    /// Said on the hint line when a stroke is let go over a button: that release is not seen, so no dot runs and the
    /// line stays where it is.
    /// </summary>
    public const string LetGoOnButton =
        "A line let go on a button does not run. Draw it again, and lift your finger away from the buttons.";

    /// <summary>
    /// Said on the hint line when a stroke whose end lies next to its start has run: its dot cuts nothing, even where
    /// it crosses a rope, and the brush is armed again.
    /// </summary>
    public const string CutNothing =
        "Nothing was cut: a tap, or a line that ends where it began, does not cut. Draw across the ropes and let go "
        + "farther on.";

    /// <summary>Where the live level's last stroke began, for scripts and tests.</summary>
    public static Vector2 beginPos
    {
        get => LiveStroke?.Begin ?? Vector2.Zero;
        set => LiveStroke?.Begin = value;
    }

    /// <summary>Where the live level's last stroke ended, for scripts and tests.</summary>
    public static Vector2 lastPos
    {
        get => LiveStroke?.End ?? Vector2.Zero;
        set => LiveStroke?.End = value;
    }

    public float width = 0.1f;
    public LineRenderer? currentLR;
    public Vector2 previousPoint;
    public Material? brush;
    public Vector3[] v3 = [];
    public bool complete;
    public bool create;
    public Template? star;
    public bool canDraw = true;
    public int starNum;
    public Camera? camera;

    /// <summary>The hint line at the bottom of the screen, which tells of a stroke let go over a button.</summary>
    public Label? hint;

    private RopeLevel? level;
    private string? lesson;

    /// <summary>Whether the live level's last stroke was long, so that the follower harms what it touches.</summary>
    public static bool IsLong => LiveStroke?.IsLong ?? false;

    private static RopeStroke? LiveStroke => Scenes.Find<PathBrush>()?.level?.Stroke;

    public void Join(RopeLevel handed) => level = handed;

    protected override void OnCreate() => camera = GetComponent<Camera>();

    protected override void OnFrame()
    {
        if (IsOverInterface())
        {
            if (Input.PointerReleased && canDraw && currentLR != null)
                Tell(LetGoOnButton);
            return;
        }
        if (create && starNum < 1)
            CreateFollower();
        if (Input.PointerPressed)
            BeginStroke();
        if (Input.PointerHeld)
            ExtendStroke();
        if (Input.PointerReleased && canDraw && currentLR != null)
            EndStroke();
    }

    /// <summary>Lets the player draw again, after a failure that a short stroke showed, and says why nothing was cut.</summary>
    public void Rearm()
    {
        (complete, create, canDraw, starNum) = (false, false, true, 0);
        Tell(CutNothing);
    }

    private static bool IsOverInterface() =>
        EventSystem
            .RaycastAll(Input.MousePosition)
            .Exists(hit => hit.Target is { } target && target.Tag is Tags.Interface or Tags.ClosesTip);

    private void CreateFollower()
    {
        if (star?.Instantiate(Transform) is { } follower)
            level?.Join(follower);
        create = false;
        starNum++;
    }

    private void BeginStroke()
    {
        if (!canDraw)
            return;
        if (hint != null && lesson != null)
            (hint.Text, lesson) = (lesson, null);
        var line = new SceneObject("LineRenderer", Transform) { Tag = Tags.Stroke };
        currentLR = line.AddComponent<LineRenderer>();
        (currentLR.SharedMaterial, currentLR.WidthMultiplier, currentLR.UseWorldSpace) = (brush, width, false);
        var point = PointerPoint();
        currentLR.Positions = [ToLine(point)];
        previousPoint = point;
        level?.Stroke.Begin = point;
    }

    private void ExtendStroke()
    {
        if (!canDraw || currentLR == null)
            return;
        var point = PointerPoint();
        if (Vector2.DistanceSquared(point, previousPoint) < SamePoint)
            return;
        currentLR.AddPosition(ToLine(point));
        previousPoint = point;
    }

    private void EndStroke()
    {
        var point = PointerPoint();
        currentLR!.AddPosition(ToLine(point));
        previousPoint = point;
        level?.Stroke.End = point;
        create = true;
        canDraw = false;
        v3 = [.. currentLR.Positions.Select(local => currentLR.Transform.TransformPoint(local) with { Z = 0 })];
    }

    /// <summary>Puts a word on the hint line in place of the level's own, until the next stroke begins.</summary>
    private void Tell(string word)
    {
        if (hint == null)
            return;
        lesson ??= hint.Text;
        hint.Text = word;
    }

    private Vector2 PointerPoint() => camera!.ScreenToWorldPoint(Input.MousePosition).XY;

    /// <summary>The line keeps its points in its own space; the stroke's are in the world's, at depth 0.</summary>
    private Vector3 ToLine(Vector2 world) => currentLR!.Transform.InverseTransformPoint(world.WithZ(0));
}
