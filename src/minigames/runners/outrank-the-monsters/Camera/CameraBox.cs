/*
 * Carries the rig after the hero and keeps the camera aimed at a look-at point that eases between
 * configured places. Init stores that one point as both target and cameraPoint, so moving it turns
 * the camera; until then the named moves do nothing. Those moves only record a destination and
 * restart m_timer, and OnLateFrame does the work while isPlaying is set. Reset puts the rig, the
 * camera and the point back at once.
 */
namespace ZiDerOdeDare;

/// <summary>The rig over the main camera: it follows the hero and eases between the places of <see cref="CameraPointCfg"/>.</summary>
public sealed class CameraBox : Component, IOutrankPart
{
    [NotSaved]
    private LevelRecord app = LevelRecord.Unjoined();

    public void Join(LevelRecord level) => app = level;

    private const float SideFollow = 0.6f;
    private const float HeightFollow = 0.5f;
    private const float HeightCatchUp = 16;
    private static readonly Vector3 DefaultTurn = new(20, 0, 0);

    // Along the track and sideways the rig keeps to its share of the hero at once; only its height catches up.
    private readonly FollowMotion follow = new()
    {
        Scale = new(SideFollow, HeightFollow, 1),
        Rate = HeightCatchUp,
        Snapped = FollowAxes.X | FollowAxes.Z,
    };

    public Transform? camera;
    public Vector3 mainCameraDefaultPos = new(0, 15, -8);

    [NotSaved]
    public Transform? target;

    [NotSaved]
    public Transform? cameraPoint;

    public Vector3 targetPos;
    public Vector3 cameraTargetPos;
    /// <summary>
    /// Starting at the full duration means that no ease runs until Move sets it to 0.
    /// </summary>
    public float m_timer = CameraPointCfg.duration;
    /// <summary>
    /// The speed of the ease: at 2 it ends in half of CameraPointCfg.duration.
    /// </summary>
    public float ratio = 1;
    public bool isCameraChange;
    public bool isPlaying;
    public bool followHero;
    public float offsetX;
    public float lerp_t;

    public void Init(Transform target)
    {
        this.target = cameraPoint = target;
        target.LocalPosition = CameraPointCfg.DefaultPos;
    }

    public void Reset()
    {
        // The rig is placed at the parent of the look-at point, so a point without a parent leaves
        // it where it is.
        if (target?.Parent is { } hero)
            Transform.Position = hero.Position;
        if (camera is not null)
        {
            camera.LocalPosition = mainCameraDefaultPos;
            camera.LocalEulerAngles = DefaultTurn;
        }
        // Ends any ease under way, which would otherwise pull the point off its default place
        // again.
        m_timer = CameraPointCfg.duration;
        cameraPoint?.LocalPosition = CameraPointCfg.DefaultPos;
        isCameraChange = false;
        LookAtTarget();
    }

    public void HeroJumpToLeft(float scale) => Move(scale, CameraPointCfg.LeftWallPos);

    public void HeroJumpToRight(float scale) => Move(scale, CameraPointCfg.RightWallPos);

    public void BackToRoad(float scale) => Move(scale, CameraPointCfg.DefaultPos);

    public void HeroReachEnd(float scale) => Move(scale, CameraPointCfg.EndingPos, CameraPointCfg.CameraEndPos);

    public void HeroFightBoss(float scale) => Move(scale, CameraPointCfg.BossPos, CameraPointCfg.CameraBattleBossPos);

    public void EndingBack(float scale) => Move(scale, CameraPointCfg.ResultPos, CameraPointCfg.CameraResultBossPos);

    /// <summary>Nothing: the rig keeps to the hero after a bounce.</summary>
    public void SetOffset(float value) { }

    /// <summary>
    /// A new move takes over from wherever the point stands. Without cameraTo, isCameraChange is
    /// left alone, so a camera shift still under way goes on to its earlier place on the restarted
    /// timer.
    /// </summary>
    private void Move(float scale, Vector3 lookAt, Vector3? cameraTo = null)
    {
        if (cameraPoint is null)
            return;
        (m_timer, ratio, targetPos) = (0, scale, lookAt);
        if (cameraTo is { } place)
            (cameraTargetPos, isCameraChange) = (place, true);
    }

    protected override void OnLateFrame()
    {
        if (!isPlaying)
            return;
        float dt = Time.Delta;
        // While the hero flies the rig stays put, but the easing and the aiming below go on.
        if (app.hero is { flying: false } hero)
        {
            follow.Chase(Transform, hero.Transform.Position, hero.Transform.Rotation, dt);
            lerp_t = MathF.Max(0, lerp_t - dt);
        }
        if (m_timer < CameraPointCfg.duration)
            Ease(dt);
        // Aiming comes last, so that it uses the places the follow and the ease have just set.
        LookAtTarget();
    }

    // Moving from where it is by a growing share eases out and ends on the target.
    private void Ease(float dt)
    {
        m_timer += dt * ratio;
        // The share applies to what is left of the way: frames at 0.25 and then 0.5 leave 0.75 ×
        // 0.5 = 0.375 of it. The clamp makes the last share exactly 1, which lands on targetPos.
        float f = Maths.Clamp01(m_timer / CameraPointCfg.duration);
        cameraPoint?.LocalPosition = Vector3.Lerp(cameraPoint.LocalPosition, targetPos, f);
        if (isCameraChange && camera is not null)
            camera.LocalPosition = Vector3.Lerp(camera.LocalPosition, cameraTargetPos, f);
        // Cleared at the end so that a later move without a camera place leaves the camera's own
        // position alone.
        if (m_timer >= CameraPointCfg.duration)
            isCameraChange = false;
    }

    private void LookAtTarget()
    {
        if (camera is not null && target is not null)
            camera.LookAt(target.Position);
    }
}
