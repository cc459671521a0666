/*
 * Draws by moving a trail renderer, whose trail becomes the visible line. Show starts a fresh
 * trail, UpdateDrawPos lengthens it, and Hide wipes it at once.
 */
namespace RuviRuvezidu;

/// <summary>The line that the finger leaves on the pitch while a kick is drawn.</summary>
public sealed class DrawTrailLine : Component
{
    public float duration = 2;
    public float width = 0.2f;

    private TrailRenderer? _trailRenderer;

    /// <summary>
    /// A renderer already on the object is used as it is; duration and width apply only to one
    /// built by SetUp.
    /// </summary>
    public TrailRenderer GetTrailRenderer => _trailRenderer ??= GetComponent<TrailRenderer>() ?? SetUp();

    public void Show(Vector3 pos, Quaternion rotate)
    {
        Transform.Position = pos;
        // Cleared after the move, so that the jump from the last line's end leaves no streak.
        GetTrailRenderer.Clear();
        GetTrailRenderer.Emitting = true;
        Transform.Rotation = rotate;
    }

    public void UpdateDrawPos(Vector3 pos) => Transform.Position = pos;

    public void Hide()
    {
        GetTrailRenderer.Clear();
        GetTrailRenderer.Emitting = false;
    }

    private TrailRenderer SetUp()
    {
        var trail = Owner.AddComponent<TrailRenderer>();
        (trail.Lifetime, trail.MinVertexDistance, trail.FacesCamera) = (duration, 0.2f, false);
        trail.SetWidth(width);
        trail.ShadowCasting = ShadowCasting.Off;
        trail.ReceiveShadows = false;
        return trail;
    }
}
