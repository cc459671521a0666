/*
 * Hides the ball panel on the first frame and, once the game has started, hands the game's
 * interface camera to the canvases; the load and run coroutines only wait a frame, and the end of
 * a run does nothing.
 */
namespace VoVididOv;

/// <summary>The game's screens: four canvases that take the game's interface camera, and the ball panel.</summary>
public sealed class UIMgr : RuvMonoSingleton<UIMgr>
{
    public Canvas? worldCanvas,
        worldCanvasOverlay,
        screenCanvas,
        overlayCanvas;
    public Transform? worldCanvasUI3DParent,
        screenCanvasParent;
    public VididOvUIBall? VididOvUIBall;

    public IEnumerator OnGameLoaded()
    {
        yield return null;
    }

    public IEnumerator OnGameRun()
    {
        yield return null;
    }

    public void OnGameEndRun(bool isWin) { }

    protected override void OnFirstFrame()
    {
        VididOvUIBall?.Owner.SetActive(false);
        this.WhenGameStarted(GiveCanvasesTheCamera);
    }

    private void GiveCanvasesTheCamera()
    {
        // Null when there is no game; the canvases are then assigned null too.
        var camera = Game?.uiCam;
        foreach (var canvas in new[] { worldCanvas, worldCanvasOverlay, screenCanvas, overlayCanvas })
            canvas?.WorldCamera = camera;
    }
}
