using DezeveRera.RuvG;
using LibraryGame = DezeveRera.lib_Veldrin.RuvG.RuvGame;

namespace DezeveRera.lib_Veldrin;

/// <summary>Gives the game the scene's main and interface cameras.</summary>
public sealed class CameraMgr : RuvMonoSingleton<CameraMgr>
{
    public Camera? mainCam;
    public Camera? uiCam;

    /// <summary>Kept for the scripts.</summary>
    public Vector3 initPos;
    public Vector3 targetPos;

    protected override void OnCreate()
    {
        if (this.GameOf() is LibraryGame game)
            (game._mainCam, game.uiCam) = (mainCam, uiCam);
        if (mainCam != null)
            initPos = targetPos = mainCam.Transform.Position;
    }
}
