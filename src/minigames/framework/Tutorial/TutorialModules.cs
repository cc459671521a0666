using System.Collections.Immutable;

namespace DezeveRera.RuvG;

/// <summary>A part of the tutorial's display, shown by activating its object.</summary>
public abstract class TutorialModule : RuvMono
{
    private const float Near = 0.25f;
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly ImmutableArray<Vector2> Corners = [new(0f, 1f), new(1f, 1f)];

    public virtual void Hide() => Owner.SetActive(false);

    public virtual void Show() => Owner.SetActive(true);

    /// <summary>The box, in the given space, that the module's drawn parts cover while it stays where it was placed.</summary>
    public virtual Rect? Cover(Transform space) => Bounds(space, part => part.RectIn(space));

    /// <summary>The box around the drawn parts of the module, each measured as given, in the given space.</summary>
    protected Rect? Bounds(Transform space, Func<LayoutRect, Rect> measure)
    {
        Rect? bounds = null;
        foreach (var part in GetComponentsInChildren<LayoutRect>())
        {
            var rect = measure(part);
            if (rect.Width <= 0 || rect.Height <= 0)
                continue;
            bounds = bounds is { } so ? Union(so, rect) : rect;
        }
        return bounds;
    }

    protected static Rect Union(Rect a, Rect b) =>
        Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>
    /// The point beside the target, toward the screen's middle, or away from the nearer top corner when the target
    /// is near the middle; with the direction from that point toward the target.
    /// </summary>
    public static (Vector2 Anchor, Vector2 Toward) Beside(Vector2 uv, float size, float offset)
    {
        var dir = Centre - uv;
        if (dir.Length() < Near)
        {
            var corner = Vector2.Distance(uv, Corners[1]) < Vector2.Distance(uv, Corners[0]) ? Corners[1] : Corners[0];
            dir = uv - corner;
        }
        var n = Vector2.Normalize(dir);
        return (uv + n * (size + offset), -n);
    }

    /// <summary>Puts the module's object at a point given as shares of the screen, in its parent's rectangle.</summary>
    protected void PlaceAt(Vector2 uv)
    {
        if (LocalAt(uv) is { } local)
            Transform.LocalPosition = local;
    }

    /// <summary>Where a point given as shares of the screen lies in the parent's rectangle, if it has one.</summary>
    protected Vector3? LocalAt(Vector2 uv)
    {
        var pixels = uv * Screen.Size;
        return
            Transform.Parent is LayoutRect parent
            && parent.TryScreenToLocal(pixels, Canvas.Nearest(parent)?.EventCamera, out var local)
            ? new Vector3(local, 0f)
            : null;
    }
}

/// <summary>An arrow beside the target that points at it.</summary>
public sealed class TutorialModule_Arrow : TutorialModule
{
    public Animator? animation;

    /// <summary>How much further than the target's size, as a share of the screen, the arrow's middle stands from it.</summary>
    public float offset = 0.05f;

    public void SetTarget(Vector2 uvPos, float size)
    {
        var (anchor, toward) = Beside(uvPos, size, offset);
        PlaceAt(anchor);
        // Shares of a tall screen are not square: the way to the target as drawn is the way in pixels.
        var drawn = toward * Screen.Size;
        Transform.Rotation = Quaternion.Euler(0f, 0f, MathF.Atan2(-drawn.X, drawn.Y) * 180f / MathF.PI);
    }
}

/// <summary>The step's text beside the target.</summary>
public sealed class TutorialModule_Popup : TutorialModule
{
    /// <summary>How much further than the target's size, as a share of the screen, the text's middle stands from it.</summary>
    public float offset = 0.15f;

    /// <summary>How far, in the parent's units, the text stands from a guide that it clears, so that their edges never touch.</summary>
    private const float Gap = 4f;

    public Label? uiText;

    public void ShowText(Vector2 uvPos, float size, string text, params TutorialModule[] clearOf)
    {
        var (anchor, toward) = Beside(uvPos, size, offset);
        PlaceAt(anchor);
        if (uiText != null)
            uiText.Text = text;
        if (Transform is not LayoutRect own || Transform.Parent is not { } space)
        {
            KeepInside();
            return;
        }
        var covers = clearOf.Select(guide => guide.Cover(space)).OfType<Rect>().ToList();
        var placed = Transform.LocalPosition;
        // Further along the way it was placed first; where the screen's edge stops that, the shortest way across.
        foreach (var way in Ways(-toward))
        {
            Transform.LocalPosition = placed;
            MoveClearOf(covers, own, space, way);
            KeepInside();
            if (!covers.Any(own.RectIn(space).Overlaps))
                return;
        }
        Transform.LocalPosition = placed;
        MoveClearOf(covers, own, space, -toward);
        KeepInside();
    }

    /// <summary>The way from the target, on screen, then the four ways across the screen.</summary>
    private static IEnumerable<Vector2> Ways(Vector2 away)
    {
        yield return away * Screen.Size;
        yield return Vector2.UnitX;
        yield return -Vector2.UnitX;
        yield return Vector2.UnitY;
        yield return -Vector2.UnitY;
    }

    /// <summary>
    /// Slides the text along a way until the given boxes cover none of it. Going on along the same way never brings
    /// back a box already left behind, so one pass clears them all.
    /// </summary>
    private void MoveClearOf(List<Rect> covers, LayoutRect own, Transform space, Vector2 way)
    {
        way = Vector2.Normalize(way);
        if (float.IsNaN(way.X))
            return;
        foreach (var cover in covers)
        {
            var text = own.RectIn(space);
            if (!text.Overlaps(cover))
                continue;
            var across = Clearance(text.X, text.XMax, cover.X, cover.XMax, way.X);
            var along = Clearance(text.Y, text.YMax, cover.Y, cover.YMax, way.Y);
            Transform.LocalPosition += new Vector3(way * MathF.Min(across, along), 0f);
        }
    }

    /// <summary>How far to move along one axis, at the given rate, for the span to leave the other span.</summary>
    private static float Clearance(float min, float max, float otherMin, float otherMax, float rate) =>
        rate > 0 ? (otherMax + Gap - min) / rate
        : rate < 0 ? (max - otherMin + Gap) / -rate
        : float.PositiveInfinity;

    /// <summary>Slides the text back within its parent's rectangle, so that none of it is cut off at an edge.</summary>
    private void KeepInside()
    {
        if (Transform is not LayoutRect own || Transform.Parent is not LayoutRect parent)
            return;
        var room = (parent.Rect.Size - own.Rect.Size) / 2;
        if (room.X < 0 || room.Y < 0)
            return;
        var centre = parent.Rect.Center;
        var at = Transform.LocalPosition;
        Transform.LocalPosition = at with
        {
            X = Math.Clamp(at.X, centre.X - room.X, centre.X + room.X),
            Y = Math.Clamp(at.Y, centre.Y - room.Y, centre.Y + room.Y),
        };
    }
}

/// <summary>A finger that rests just beside and below the target, or swipes from one point to the next again and again.</summary>
public sealed class TutorialModule_Finger : TutorialModule
{
    private const float Aside = 0.05f;
    private const float RightEdge = 0.85f;

    /// <summary>
    /// How a swipe's fingertip moves over each round: it presses where the drag begins, strokes across, starting and
    /// stopping gently, and rests a moment where it lets go. Slowing only into the end would leave a glance or a still
    /// picture finding the finger at the end, where the stroke then reads backwards, or as a tap.
    /// </summary>
    private readonly Curve stroke = new(
        new CurveKey(0, 0),
        new CurveKey(PressShare, 0),
        new CurveKey(LetGoShare, 1),
        new CurveKey(1, 1)
    );

    /// <summary>The share of a round that the fingertip holds still where the drag begins.</summary>
    private const float PressShare = 0.2f;

    /// <summary>The share of a round by which the fingertip has come to where the drag ends.</summary>
    private const float LetGoShare = 0.85f;

    /// <summary>
    /// How far the target lies from the finger's own place, in pixels of the 720x1280 screen while the finger is not
    /// mirrored: a hand drawn this far from its object has its fingertip on the target.
    /// </summary>
    public static Vector2 TargetFromPlace => new Vector2(-Aside, Aside) * new Vector2(720, 1280);

    public Animator? animation;

    [NotSaved]
    public Tween? moveTween;

    /// <summary>
    /// Where a swipe begins and ends, and the point that it swipes to, in the parent's rectangle, while the finger
    /// swipes.
    /// </summary>
    [NotSaved]
    private (Vector3 From, Vector3 To, Vector3 Goal)? swipe;

    /// <summary>
    /// The place beside a viewport point: to its right and below, or to its left near the screen's right edge, where
    /// the finger is mirrored.
    /// </summary>
    public static Vector2 GetPos(Vector3 uv) => new(uv.X > RightEdge ? uv.X - Aside : uv.X + Aside, uv.Y - Aside);

    public void SetTarget(Vector3 uv)
    {
        moveTween?.Kill();
        moveTween = null;
        swipe = null;
        PlaceAt(GetPos(uv));
        Face(uv.X);
        animation?.Play("normal");
    }

    public Tween? SetTargetTo(Vector3 from, Vector3 to, float duration)
    {
        PlaceAt(GetPos(from));
        Face(from.X);
        moveTween?.Kill();
        var end = LocalAt(GetPos(to));
        swipe = (end, LocalAt(new Vector2(to.X, to.Y))) is ({ } at, { } goal)
            ? (Transform.LocalPosition, at, goal)
            : null;
        moveTween = end is { } stop
            ? Transform.MoveLocalTo(stop, duration).WithEase(stroke).WithLoops(-1, LoopKind.Restart)
            : null;
        animation?.Play("drag");
        return moveTween;
    }

    public override void Hide()
    {
        moveTween?.Kill();
        moveTween = null;
        swipe = null;
        base.Hide();
    }

    /// <summary>
    /// While the finger swipes, the whole stretch that it passes over, from where it begins to where it ends, and the
    /// point that it swipes to, which the player must see to let go there.
    /// </summary>
    public override Rect? Cover(Transform space)
    {
        var still = Bounds(space, part => AtRest(part, space));
        if (still is not { } now || swipe is not { } way || Transform.Parent is not { } parent)
            return still;
        var here = space.InverseTransformPoint(parent.TransformPoint(Transform.LocalPosition));
        Rect At(Vector3 local)
        {
            var shift = space.InverseTransformPoint(parent.TransformPoint(local)) - here;
            return new Rect(now.X + shift.X, now.Y + shift.Y, now.Width, now.Height);
        }
        Vector2 In(Vector3 local)
        {
            var point = space.InverseTransformPoint(parent.TransformPoint(local));
            return new(point.X, point.Y);
        }
        var goal = In(way.Goal);
        return Union(Union(At(way.From), At(way.To)), new Rect(goal, Vector2.Zero));
    }

    /// <summary>A part's box at its full size: the hand's pulse only ever shrinks it, about its fingertip.</summary>
    private static Rect AtRest(LayoutRect part, Transform space)
    {
        var rect = part.RectIn(space);
        var scale = new Vector2(MathF.Abs(part.LocalScale.X), MathF.Abs(part.LocalScale.Y));
        if (scale.X is <= 0 or >= 1 && scale.Y is <= 0 or >= 1)
            return rect;
        var grow = new Vector2(scale.X is > 0 and < 1 ? 1 / scale.X : 1, scale.Y is > 0 and < 1 ? 1 / scale.Y : 1);
        var tip = space.InverseTransformPoint(part.Position);
        var at = new Vector2(tip.X, tip.Y);
        return Rect.FromMinMax(at + (rect.Min - at) * grow, at + (rect.Max - at) * grow);
    }

    private void Face(float x)
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = MathF.Abs(scale.X) * (x > RightEdge ? -1 : 1) };
    }
}
