/*
 * Moves the main camera after a target in each late frame and tweens the size of both cameras. The
 * worm sets the target and starts the zooms: CamAnim when a game begins, CamAnim2 at the win.
 * Sizes are divided by Aspect, which keeps the visible width the same on screens of different
 * shapes.
 */
namespace VoRevaRodi;

/// <summary>Follows the worm's head, zooms in at a level's start and out at a win, and publishes the game's cameras.</summary>
public sealed class CameraMgr : RuvMonoSingleton<CameraMgr>
{
    /// <summary>The orthographic size that the zooms start from and return to.</summary>
    public const float WideSize = 5;
    private const float PortraitAspect = 0.5625f;
    private const float ZoomSeconds = 0.5f;
    private const float FollowRate = 5;

    public Camera? mainCam,
        uiCam;
    public Vector3 offset;

    [NotSaved]
    public Vector3 initPos,
        targetPos;

    [NotSaved]
    public Transform? target;

    [NotSaved]
    public float orthoSize = WideSize;

    [NotSaved]
    private Tween? _tween,
        _tween2;

    private readonly FollowMotion motion = new() { Rate = FollowRate };

    /// <summary>The screen's aspect over the portrait one: 1 on a 9:16 screen.</summary>
    public static float Aspect => Screen.Width / (float)Screen.Height / PortraitAspect;

    public void SetTarget(Transform? followed) => target = followed;

    public void CamAnim()
    {
        // Both cameras jump to the wide size, then ease to orthoSize. On a 3:4 screen Aspect is
        // 0.75 / 0.5625, about 1.33, so the zoom starts from 5 / 1.33 = 3.75.
        float aspect = Aspect;
        foreach (var camera in Cameras)
            camera.OrthographicSize = WideSize / aspect;
        KillZooms();
        Zoom(orthoSize / aspect);
    }

    public void CamAnim2()
    {
        KillZooms();
        Zoom(WideSize / Aspect);
    }

    protected override void OnCreate()
    {
        if (Game is { } game)
        {
            game._mainCam = mainCam;
            game.uiCam = uiCam;
        }
        if (mainCam != null)
            initPos = targetPos = mainCam.Transform.Position;
    }

    protected override void OnFirstFrame()
    {
        // This size is where the start zoom ends and what ExitArrow measures its view by. It has
        // to be read before a zoom writes to the camera, or it would already be scaled by the
        // aspect.
        if (mainCam != null)
            orthoSize = mainCam.OrthographicSize;
    }

    protected override void OnLateFrame()
    {
        if (target == null || mainCam == null)
            return;
        motion.Offset = offset;
        targetPos = motion.GoalFor(target.Position, target.Rotation);
        mainCam.Transform.Position = motion.Towards(mainCam.Transform.Position, targetPos, Time.Delta);
    }

    private IEnumerable<Camera> Cameras => new[] { mainCam, uiCam }.OfType<Camera>();

    /// <summary>
    /// Without this, a running tween would go on writing the size against the new one.
    /// </summary>
    private void KillZooms()
    {
        _tween?.Kill();
        _tween2?.Kill();
    }

    private void Zoom(float size)
    {
        if (mainCam != null)
            _tween = mainCam.OrthographicSizeTo(size, ZoomSeconds);
        if (uiCam != null)
            _tween2 = uiCam.OrthographicSizeTo(size, ZoomSeconds);
    }
}
