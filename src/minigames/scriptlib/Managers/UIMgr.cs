/*
 * Sets the world camera of the canvases that are assigned to the game's main camera, once the game
 * has started; the game hooks here hold no work of their own.
 */
using DezeveRera.RuvG;
using LibraryGame = DezeveRera.lib_Veldrin.RuvG.RuvGame;

namespace DezeveRera.lib_Veldrin;

/// <summary>Points the scene's canvases at the game's main camera once the game has started.</summary>
public sealed class UIMgr : RuvMonoSingleton<UIMgr>
{
    public Canvas? worldCanvas;
    public Canvas? worldCanvasOverlay;
    public Canvas? screenCanvas;
    public Canvas? overlayCanvas;

    /// <summary>For the scripts.</summary>
    public LayoutRect? worldCanvasUI3DParent;
    public LayoutRect? screenCanvasParent;

    public IEnumerator OnGameRun()
    {
        yield return null;
    }

    public IEnumerator OnGameLoaded()
    {
        yield return null;
    }

    public void OnGameEndRun(bool isWin) { }

    protected override void OnFirstFrame() => this.WhenGameStarted(AimCanvases);

    private void AimCanvases()
    {
        // CameraMgr hands the game its cameras when it is created, so it is asked for ahead of the
        // read of mainCam; the returned manager is not used.
        this.Mgr<CameraMgr>();
        var camera = this.GameOf()?.mainCam;
        foreach (var canvas in new[] { worldCanvas, worldCanvasOverlay, screenCanvas, overlayCanvas })
            if (canvas != null)
                canvas.WorldCamera = camera;
    }
}
