/*
 * Ties the canvases to the game's cameras and covers the screen during a cut. The first frame
 * clears the overlay, but the cameras are handed over only once the game has started. CutScene is
 * a coroutine, so calling it does nothing until it is run as one, and SetBlack is the one place
 * here that changes the overlay.
 */
using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>The game's canvases, its top bar and the black overlay of its fades.</summary>
public sealed class UIMgr : RuvMonoSingleton<UIMgr>
{
    private const float FadeSeconds = 0.5f;

    public Canvas? worldCanvas;
    public Canvas? worldCanvasOverlay;
    public Canvas? screenCanvas;
    public Canvas? overlayCanvas;
    public TopUI? TopUI;
    public Image? blackUI;

    public IEnumerator OnGameRun()
    {
        yield return null;
    }

    public IEnumerator OnGameLoaded()
    {
        yield return null;
    }

    public void OnGameEndRun(bool isWin) { }

    /// <summary>Blacks the screen out for half a second, then does the action.</summary>
    public IEnumerator CutScene(Action? action)
    {
        SetBlack(1);
        yield return Wait.Seconds(FadeSeconds);
        SetBlack(0);
        // The action runs once the overlay is clear again, not behind it; a null action leaves
        // just the black pause.
        action?.Invoke();
    }

    protected override void OnFirstFrame()
    {
        SetBlack(0);
        this.WhenGameStarted(GiveCameras);
    }

    private void GiveCameras()
    {
        var game = Game;
        foreach (var canvas in new[] { worldCanvas, worldCanvasOverlay, overlayCanvas })
            if (canvas != null)
                canvas.WorldCamera = game?.mainCam;
        if (screenCanvas != null)
            screenCanvas.WorldCamera = game?.uiCam;
    }

    private void SetBlack(float alpha)
    {
        if (blackUI != null)
            blackUI.Color = new Color(0, 0, 0, alpha);
    }
}
