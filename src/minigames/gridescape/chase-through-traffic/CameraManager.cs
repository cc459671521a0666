using xq.MiniGameBase;

namespace ZaVuvediRidaviz;

/// <summary>The camera that draws the board's canvas.</summary>
public class CameraManager : ComponentSingleton<CameraManager>
{
    public Camera? mainCam;

    protected override void OnFirstFrame()
    {
        if (GameManager.Instance?.Canvas is { } canvas && mainCam is not null)
        {
            canvas.Mode = CanvasMode.Camera;
            canvas.WorldCamera = mainCam;
        }
    }
}
