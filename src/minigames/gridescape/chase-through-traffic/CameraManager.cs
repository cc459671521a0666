using xq.MiniGameBase;

namespace ZaVuvediRidaviz;

/// <summary>The camera that draws the board's canvas.</summary>
public class CameraManager : ComponentSingleton<CameraManager>, ITownPart
{
    public Camera? mainCam;

    private GameManager? manager;

    public void Join(TownLevel town) => manager = town.Manager;

    protected override void OnFirstFrame()
    {
        // A camera that draws nothing only aims taps, and leaves the canvas over everything.
        if (manager?.Canvas is { } canvas && mainCam is { Enabled: true })
        {
            canvas.Mode = CanvasMode.Camera;
            canvas.WorldCamera = mainCam;
        }
    }
}
