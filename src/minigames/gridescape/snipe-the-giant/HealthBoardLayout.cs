using System.Collections.Immutable;

namespace KobJuJiJuRen;

/// <summary>
/// Stands each giant's health board just over its own head and keeps the boards apart on the screen. A board that
/// would be drawn over one already placed slides aside, still over its own giant's head, before it rises a step; a
/// board that stood at a fixed height over the giant floated far above a giant that had come close, and boards that
/// only rose made a column that no longer showed whose each was.
/// </summary>
public sealed class HealthBoardLayout : ScreenLayout
{
    /// <summary>The gap between the crown and the board's foot, in the board's own heights.</summary>
    private const float Gap = 0.15f;

    /// <summary>The places aside that a board may take, in its own widths: its giant's crown stays under it.</summary>
    private static readonly ImmutableArray<float> Slides = [0, -0.24f, 0.24f, -0.46f, 0.46f];

    /// <summary>
    /// How far aside, in its own widths, a board slides inward from the side of the screen that would cut it: its
    /// giant's crown stays under one of its ends.
    /// </summary>
    private const float MostAside = 0.5f;

    /// <summary>A board rises half its height at a time, to the first place that is clear.</summary>
    private const float Rise = 0.55f;

    private const int Rises = 7;

    /// <summary>
    /// Where no rise clears the readouts at the top, as for a giant whose head is just under them, the board hangs
    /// lower, down over its giant, instead of running off the top of the screen; it does not drop to clear other boards.
    /// </summary>
    private const int Drops = 10;

    /// <summary>
    /// The display's names of what it reads out at the top: the damage a shot, the balloon's bonus and the words under
    /// it, and the mark of the last hit with its word while they show.
    /// </summary>
    private static readonly ImmutableArray<string> Readouts =
    [
        "Damage",
        "Damage Caption",
        "Bonus",
        "Bonus/Why",
        "Hit Marker",
        "Hit Marker/Head",
        "Hit Marker/Arm",
        "Hit Marker/Leg",
    ];

    /// <summary>
    /// Where the display shows what a person reads during play, on the screen, and where the host's own controls stand
    /// over the game, as its pause button: no board stands there.
    /// </summary>
    public static IEnumerable<Rect> Reserved(LevelEnter level)
    {
        foreach (var control in level.Context?.HostControls ?? [])
            yield return control;
        if (level.UICamera is not { } camera || level.UIManage is not { } display)
            yield break;
        foreach (var name in Readouts)
            if (display.Transform.Find(name) is LayoutRect { Owner.IsActiveInTree: true } readout)
                if (camera.ScreenBox(readout.WorldCorners) is { } box)
                    yield return box;
    }

    [NotSaved]
    private readonly Dictionary<Transform, Transform?> crowns = [];

    protected override IEnumerable<Rect> KeptClear(LevelEnter level) => Reserved(level);

    protected override IEnumerable<Transform> Labels() =>
        Owner
            .GetComponentsInChildren<TaiTanXueTiao>()
            .Where(board => board.Owner.IsActiveInTree)
            .Select(board => board.Transform)
            .OfType<LayoutRect>();

    protected override void Place(Transform label, ScreenStack stack, Camera camera)
    {
        var board = (LayoutRect)label;
        KeepScreenSize(board, camera);
        var corners = board.WorldCorners;
        var (up, across) = (corners[1] - corners[0], corners[3] - corners[0]);
        var fromFoot = board.Position - (corners[0] + corners[3]) / 2;
        // Along the board's own up, which leans toward the camera, so that a step clears a board's full height.
        var rest = Crown(board) + up * Gap + fromFoot;
        var step = up * Rise;
        Rect? Shown() => camera.ScreenBox(board.WorldCorners);
        float rightward = camera.WorldToScreenPoint(corners[3]).X >= camera.WorldToScreenPoint(corners[0]).X ? 1 : -1;
        // A second look mends what the perspective leaves of the first.
        void SlideTo(Vector3 at, float aside)
        {
            board.Position = at + across * aside;
            for (int look = 0; look < 2 && Shown() is { Width: > 0 } box; look++)
            {
                float past =
                    box.Min.X < 0 ? -box.Min.X
                    : box.Max.X > camera.PixelWidth ? camera.PixelWidth - box.Max.X
                    : 0;
                if (past == 0 || MathF.Abs(aside) >= MostAside)
                    return;
                aside = Math.Clamp(aside + rightward * past / box.Width, -MostAside, MostAside);
                board.Position = at + across * aside;
            }
        }
        void RiseTo(int place) => SlideTo(rest + step * (place / Slides.Length), Slides[place % Slides.Length]);
        void DropTo(int place) => SlideTo(rest - step * (1 + place / Slides.Length), Slides[place % Slides.Length]);
        int rises = Rises * Slides.Length;
        bool underReadouts = Enumerable
            .Range(0, rises)
            .All(place =>
            {
                RiseTo(place);
                return Shown() is { } box && stack.CoversKeptClear(box);
            });
        if (underReadouts)
            stack.Place(Drops * Slides.Length, DropTo, Shown);
        else
            stack.Place(rises, RiseTo, Shown);
    }

    /// <summary>
    /// Grows a board with distance for the open view only: through a scope it came out several times its size, and the
    /// boards of far giants, rising over one another, ran off the top and the sides of the screen.
    /// </summary>
    private static void KeepScreenSize(LayoutRect board, Camera camera)
    {
        if (board.Owner.GetComponent<TaiTanXueTiao>() is not { ChangeScale: true } sizing)
            return;
        sizing.ScaleRatio = Zoom(camera.FieldOfView);
        sizing.Face();
    }

    /// <summary>How much smaller than in the open view a thing is drawn at this field of view.</summary>
    private static float Zoom(float fieldOfView) =>
        MathF.Tan(fieldOfView / 2 * Maths.DegreesToRadians)
        / MathF.Tan(LevelEnter.ViewAngle / 2 * Maths.DegreesToRadians);

    /// <summary>The top of the head of the board's giant, or the board's own place when it hangs on no giant.</summary>
    private Vector3 Crown(LayoutRect board)
    {
        if (!crowns.TryGetValue(board, out var head))
            crowns[board] = head = HeadOf(board);
        if (head?.Owner.GetComponent<SphereCollider>() is not { } ball)
            return board.Position;
        var scale = head.WorldScale;
        return head.Position + Vector3.UnitY * (ball.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }

    private static Transform? HeadOf(LayoutRect board) =>
        board
            .Owner.GetComponentInParent<TaiTanController>()
            ?.Owner.GetComponentsInChildren<SphereCollider>()
            .FirstOrDefault(part => part.Owner.Name == TaiTanController.Head)
            ?.Transform;
}
