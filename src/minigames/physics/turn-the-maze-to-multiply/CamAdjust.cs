namespace AzMultiMaze;

/// <summary>
/// Fits the camera to a screen taller than the design's: it shows more height, so that the whole design width stays
/// in view. On a wider screen nothing changes. Each call scales the camera's values as they stand.
/// </summary>
[Requires(typeof(Camera))]
public sealed class CamAdjust : Component
{
    public float SCREEN_WIDTH = 750;
    public float SCREEN_HEIGHT = 1334;

    protected override void OnFirstFrame() => UpdateCameraVision();

    public void UpdateCameraVision() => UpdateCameraVision(Screen.Width, Screen.Height);

    public void UpdateCameraVision(float width, float height)
    {
        var designHeight =
            height / width > SCREEN_HEIGHT / SCREEN_WIDTH
                ? MathF.Round(SCREEN_WIDTH / width * height, MidpointRounding.ToEven)
                : SCREEN_HEIGHT;
        var factor = designHeight / SCREEN_HEIGHT;
        var camera = GetComponent<Camera>()!;
        if (camera.Orthographic)
            camera.OrthographicSize *= factor;
        else
            camera.FieldOfView *= factor;
    }
}
