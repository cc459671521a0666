namespace AirportSecurity;

/// <summary>A panel of the checkpoint: it draws its canvas through the level's interface camera.</summary>
public abstract class CheckpointPanel : Component
{
    protected static AirportSecurityLevel? Level => AirportSecurityLevel.Instance;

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
