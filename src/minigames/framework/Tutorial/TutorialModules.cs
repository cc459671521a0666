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
        var pixels = uv * Screen.Size;
        // A canvas over the screen maps pixels without a camera; one that a camera shows, through that camera.
        var camera = Canvas.Nearest(Transform)?.EventCamera;
        if (Transform.Parent is LayoutRect parent && parent.TryScreenToLocal(pixels, camera, out var local))
            Transform.LocalPosition = new Vector3(local, 0f);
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

    public void ShowText(Vector2 uvPos, float size, string text)
    {
        PlaceAt(Beside(uvPos, size, Offset).Anchor);
        if (uiText != null)
            uiText.Text = text;
    }
}
