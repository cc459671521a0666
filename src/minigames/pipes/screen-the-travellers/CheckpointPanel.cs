namespace AirportSecurity;

/// <summary>
/// A panel of the checkpoint: it draws its canvas through the level's interface camera. The level's panel manager makes
/// it under the level's root, so the level above it is the one it serves, known before its first enable.
/// </summary>
public abstract class CheckpointPanel : Component
{
    [NotSaved]
    protected AirportSecurityLevel? Level { get; private set; }

    protected override void OnCreate() => Level = GetComponentInParent<AirportSecurityLevel>();

    protected Camera? UICamera => Level?.UICamera;

    protected override void OnFirstFrame()
    {
        if (GetComponent<Canvas>() is { } canvas && UICamera is { } camera)
            (canvas.Mode, canvas.WorldCamera) = (CanvasMode.Camera, camera);
    }

    /// <summary>Where a point of the world, seen through a camera, falls in a rectangle of this panel.</summary>
    protected bool TryPlace(Camera? seenBy, Vector3 world, LayoutRect space, out Vector2 local)
    {
        local = default;
        if (seenBy is null)
            return false;
        var screen = seenBy.WorldToScreenPoint(world).AsVector2();
        return space.TryScreenToLocal(screen, UICamera, out local);
    }
}
