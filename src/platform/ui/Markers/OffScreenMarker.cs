namespace Krin.Engine.UI;

/// <summary>
/// While its object is out of the camera's view, shows a copy of an arrow at the nearest edge of the screen, turned to
/// point at it. Switching the marker off, or deactivating its object, hides the arrow.
/// </summary>
public sealed class OffScreenMarker : Component
{
    /// <summary>How far in from the edge the arrow's middle stays, in screen pixels.</summary>
    public float Margin { get; set; } = 60;

    /// <summary>None is the main camera.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The interface element under which the arrow is shown, usually one that fills a screen canvas.</summary>
    public LayoutRect? Screen { get; set; }

    /// <summary>The arrow to copy; it points up when it is not turned.</summary>
    public SceneObject? Arrow { get; set; }

    /// <summary>The copy of the arrow, once the marker has run.</summary>
    public SceneObject? Shown { get; private set; }

    /// <summary>Whether the arrow shows now.</summary>
    public bool IsPointing => Shown is { IsActive: true };

    protected override void OnLateFrame()
    {
        var camera = Camera ?? Camera.Main;
        if (camera is null || Screen is null || Arrow is null)
            return;
        var viewport = camera.WorldToViewportPoint(Transform.Position);
        bool inView = viewport.Z > 0 && viewport.X is >= 0 and <= 1 && viewport.Y is >= 0 and <= 1;
        var arrow = Shown ??= Arrow.Instantiate(Screen);
        arrow.SetActive(!inView);
        if (!inView)
            PointAt(camera, viewport, (LayoutRect)arrow.Transform);
    }

    protected override void OnDisable() => Shown?.SetActive(false);

    protected override void OnDestroy() => Shown?.Destroy();

    /// <summary>Behind the camera the point is mirrored, so that the arrow still shows the way to turn.</summary>
    private void PointAt(Camera camera, Vector3 viewport, LayoutRect arrow)
    {
        var size = new Vector2(camera.PixelWidth, camera.PixelHeight);
        var centre = size / 2;
        var way = (new Vector2(viewport.X, viewport.Y) * size - centre) * (viewport.Z < 0 ? -1 : 1);
        if (way.LengthSquared() < 1e-6f)
            way = -Vector2.UnitY;
        var room = centre - new Vector2(Margin);
        float scale = MathF.Min(
            room.X / MathF.Max(MathF.Abs(way.X), 1e-6f),
            room.Y / MathF.Max(MathF.Abs(way.Y), 1e-6f)
        );
        var edge = centre + way * scale;
        // A canvas that a camera draws is met through that camera; only an overlay's units are screen pixels.
        if (Screen!.TryScreenToWorld(edge, Canvas.Nearest(Screen)?.EventCamera, out var world))
            arrow.Position = world;
        arrow.LocalRotation = Quaternion.Euler(0, 0, MathF.Atan2(way.Y, way.X) * Maths.RadiansToDegrees - 90);
    }
}
