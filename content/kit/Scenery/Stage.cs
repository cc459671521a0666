namespace Krin.Content;

/// <summary>Cameras and light.</summary>
public static class Stage
{
    /// <summary>The main camera in perspective. Without a background colour it shows the sky.</summary>
    public static Template Camera(
        Xyz position,
        Xyz lookAt,
        float fieldOfView = 45,
        Color? background = null,
        string name = "Main Camera"
    )
    {
        var camera = Main(name, new Camera { FieldOfView = fieldOfView, FarClip = 300 }, background).At(position);
        camera.Transform.LookAt(lookAt);
        return camera;
    }

    /// <summary>A main camera that looks down at a board so that this width fills the screen at its centre.</summary>
    public static Template BoardCamera(
        Xyz center,
        float width,
        float pitch = 55,
        Color? background = null,
        string name = "Main Camera"
    )
    {
        const float FieldOfView = 35;
        float distance = width / 2 * Screen.Height / Screen.Width / MathF.Tan(FieldOfView / 2 * Maths.DegreesToRadians);
        return Camera(
            center.Value + Quaternion.Euler(pitch, 0, 0) * Vector3.Back * distance,
            center,
            FieldOfView,
            background,
            name
        );
    }

    /// <summary>The main camera of a 2D game, looking along z and showing this many units above its centre.</summary>
    public static Template FlatCamera(float halfHeight, Color background, string name = "Main Camera") =>
        Main(name, new Camera { Orthographic = true, OrthographicSize = halfHeight }, background).At(0, 0, -10);

    /// <summary>From behind the viewer's left shoulder unless turned.</summary>
    public static Template Sun(float pitch = 52, float yaw = 35, string name = "Sun") =>
        new Template(name).Turned(pitch, yaw, 0).With(new Light());

    private static Template Main(string name, Camera camera, Color? background)
    {
        if (background is { } color)
            (camera.ClearMode, camera.BackgroundColor) = (ClearMode.Color, color);
        return new Template(name).Tagged(Engine.Rendering.Camera.MainTag).With(camera);
    }
}
