namespace DezeveRera.RuvG;

/// <summary>A part of the tutorial's display, shown by activating its object.</summary>
public abstract class TutorialModule : RuvMono
{
    private const float Near = 0.25f;
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2[] Corners = [new(0f, 1f), new(1f, 1f)];

    public virtual void Hide() => Owner.SetActive(false);

    public virtual void Show() => Owner.SetActive(true);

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
    private const float Offset = 0.05f;

    public Animator? animation;

    public void SetTarget(Vector2 uvPos, float size)
    {
        var (anchor, toward) = Beside(uvPos, size, Offset);
        PlaceAt(anchor);
        Transform.Rotation = Quaternion.Euler(0f, 0f, MathF.Atan2(-toward.X, toward.Y) * 180f / MathF.PI);
    }
}

/// <summary>The step's text beside the target.</summary>
public sealed class TutorialModule_Popup : TutorialModule
{
    private const float Offset = 0.15f;

    public Label? uiText;

    public void ShowText(Vector2 uvPos, float size, string text, TutorialModule? clearOf = null)
    {
        var (anchor, toward) = Beside(uvPos, size, Offset);
        PlaceAt(anchor);
        if (clearOf != null)
            MoveClearOf(clearOf, -toward);
        KeepInside();
        if (uiText != null)
            uiText.Text = text;
    }

    /// <summary>Slides the text further from the target, along the way it was placed, until the other module covers none of it.</summary>
    private void MoveClearOf(TutorialModule other, Vector2 away)
    {
        if (
            Transform is not LayoutRect own
            || Transform.Parent is not { } space
            || Bounds(other, space) is not { } cover
        )
            return;
        var text = own.RectIn(space);
        var way = Vector2.Normalize(away * Screen.Size);
        if (!text.Overlaps(cover) || float.IsNaN(way.X))
            return;
        var across = Clearance(text.X, text.XMax, cover.X, cover.XMax, way.X);
        var along = Clearance(text.Y, text.YMax, cover.Y, cover.YMax, way.Y);
        Transform.LocalPosition += new Vector3(way * MathF.Min(across, along), 0f);
    }

    /// <summary>How far to move along one axis, at the given rate, for the span to leave the other span.</summary>
    private static float Clearance(float min, float max, float otherMin, float otherMax, float rate) =>
        rate > 0 ? (otherMax - min) / rate
        : rate < 0 ? (max - otherMin) / -rate
        : float.PositiveInfinity;

    /// <summary>The box around the drawn parts of a module, in the given space.</summary>
    private static Rect? Bounds(TutorialModule module, Transform space)
    {
        Rect? bounds = null;
        foreach (var part in module.GetComponentsInChildren<LayoutRect>())
        {
            var rect = part.RectIn(space);
            if (rect.Width <= 0 || rect.Height <= 0)
                continue;
            bounds = bounds is { } so
                ? Rect.FromMinMax(Vector2.Min(so.Min, rect.Min), Vector2.Max(so.Max, rect.Max))
                : rect;
        }
        return bounds;
    }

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

    public Animator? animation;

    [NotSaved]
    public Tween? moveTween;

    /// <summary>
    /// The place beside a viewport point: to its right and below, or to its left near the screen's right edge, where
    /// the finger is mirrored.
    /// </summary>
    public static Vector2 GetPos(Vector3 uv) => new(uv.X > RightEdge ? uv.X - Aside : uv.X + Aside, uv.Y - Aside);

    public void SetTarget(Vector3 uv)
    {
        moveTween?.Kill();
        moveTween = null;
        PlaceAt(GetPos(uv));
        Face(uv.X);
        animation?.Play("normal");
    }

    public Tween? SetTargetTo(Vector3 from, Vector3 to, float duration)
    {
        PlaceAt(GetPos(from));
        Face(from.X);
        moveTween?.Kill();
        moveTween = LocalAt(GetPos(to)) is { } end
            ? Transform.MoveLocalTo(end, duration).WithLoops(-1, LoopKind.Restart)
            : null;
        animation?.Play("drag");
        return moveTween;
    }

    public override void Hide()
    {
        moveTween?.Kill();
        moveTween = null;
        base.Hide();
    }

    private void Face(float x)
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = MathF.Abs(scale.X) * (x > RightEdge ? -1 : 1) };
    }
}
