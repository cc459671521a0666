namespace DezeveRera.Kits;

/// <summary>The scene's camera, for game code to reach.</summary>
public sealed class CameraManager : Component
{
    public static CameraManager? instance;
    public Camera? main;

    protected override void OnCreate() => instance = this;
}
