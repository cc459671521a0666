using DezeveRera.Kits;

namespace DaruRarEreva;

/// <summary>Widens the camera's view on screens taller than the design's.</summary>
public sealed class CamAdjust : Component
{
    public const int SCREEN_HEIGHT = 1280;
    public const int SCREEN_WIDTH = 720;

    [NotSaved]
    public float scale = 1;

    protected override void OnFirstFrame() => UpdateCameraVision();

    public void UpdateCameraVision()
    {
        scale = ScaleFor(Screen.Width, Screen.Height);
        if (Owner.GetComponent<Camera>() is not { } view)
            return;
        if (view.Orthographic)
            view.OrthographicSize *= scale;
        else
            view.FieldOfView *= scale;
    }

    /// <summary>The factor for a screen of this size: 1 unless it is taller than the design.</summary>
    public static float ScaleFor(int width, int height)
    {
        double effective =
            (double)height / width > (double)SCREEN_HEIGHT / SCREEN_WIDTH
                ? Math.Round((double)SCREEN_WIDTH / width * height, MidpointRounding.ToEven)
                : SCREEN_HEIGHT;
        return (float)(effective / SCREEN_HEIGHT);
    }
}
