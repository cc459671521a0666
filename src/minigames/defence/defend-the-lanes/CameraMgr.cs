/*
 * Blends the main camera's field of view and rotation between stored values for each state. Init
 * must run first: it copies the zooms and pitches that the state methods read, which are zero
 * until then. The running tweens are kept in fields so that a new change can stop or finish the
 * one before it.
 */
namespace ZovoDeruzir;

/// <summary>
/// Moves the main camera between the placement view and the battle view, closes in on a boss with a shake, and puts
/// the camera's follower back for a restart.
/// </summary>
public sealed class CameraMgr : RuvMonoSingleton<CameraMgr>
{
    public const float BlendSeconds = 1;
    private const float ShakeSeconds = 1;
    private const float ShakeStrength = 2;
    private const int ShakeVibrato = 5;
    private const float ShakeRandomness = 45;
    private static readonly Vector3 FollowerStart = new(0, 30, 0);

    public Camera? camMain,
        uiCam;
    public CameraFollower? cameraFollower;

    [NotSaved]
    public float CamCellStateZoom,
        CamGameStateZoom,
        CamBossStateZoom,
        CamYAngleInCellZoom,
        CamYAngleInBattleZoom;

    [NotSaved]
    private Tween? zoomTween,
        turnTween,
        shakeTween;

    public void Init(GameSetting setting)
    {
        (CamCellStateZoom, CamGameStateZoom, CamBossStateZoom) = (
            setting.CamCellStateZoom,
            setting.CamGameStateZoom,
            setting.CamBossStateZoom
        );
        (CamYAngleInCellZoom, CamYAngleInBattleZoom) = (setting.CamYAngleInCellZoom, setting.CamYAngleInBattleZoom);
        CellState();
        // Moves the follower only for now; ResetCam returns it to the position it had when it was
        // created, which this line does not alter.
        cameraFollower?.Transform.Position = FollowerStart;
    }

    public void CellState() => BlendTo(CamCellStateZoom, CamYAngleInCellZoom);

    public void BattleState() => BlendTo(CamGameStateZoom, CamYAngleInBattleZoom);

    /// <summary>A boss arrives: the camera shakes, stops following and closes in.</summary>
    public void BossState()
    {
        ShakeCam();
        // Nothing in this class sets the flag again, so whoever resumes the battle view must also
        // turn following back on.
        cameraFollower?.isRunning = false;
        if (camMain is null)
            return;
        // Only the zoom is replaced; a turn still under way runs on to its pitch.
        zoomTween?.Kill();
        zoomTween = camMain.FieldOfViewTo(CamBossStateZoom, BlendSeconds);
    }

    public void ShakeCam()
    {
        if (camMain is null)
            return;
        // Finishes a running shake instead of killing it, so that the new one does not take a
        // displaced position as its rest.
        shakeTween?.Complete();
        shakeTween = camMain.Transform.ShakePosition(
            ShakeSeconds,
            Vector3.One * ShakeStrength,
            ShakeVibrato,
            ShakeRandomness,
            fadeOut: true
        );
    }

    public void ResetCam()
    {
        CellState();
        cameraFollower?.ResetToDefaultPosition();
    }

    public void SwitchOutline(Message message) { }

    private void BlendTo(float zoom, float pitch)
    {
        if (camMain is null)
            return;
        // Both tweens are stopped first, since an older one would go on writing the same property
        // against the new one.
        zoomTween?.Kill();
        turnTween?.Kill();
        zoomTween = camMain.FieldOfViewTo(zoom, BlendSeconds);
        turnTween = camMain.Transform.RotateTo(Quaternion.Euler(pitch, 0, 0), BlendSeconds);
    }
}
