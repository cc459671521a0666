namespace ZovoDeruzir;

/// <summary>
/// Carries the main camera forward after the player's units in a battle, and keeps the camera's zoom. It follows only
/// while its depth is below its clamp.
/// </summary>
public sealed class CameraFollower : Component
{
    /// <summary>The units' mean depth is taken this much larger, so that the camera stays behind the front.</summary>
    public const float DepthSpread = 1.3f;
    private const float InstantZoom = 1e-4f;

    public float lerpFactor = 1;
    public float Radius = 50;
    public float ZoomDuration = 1;
    public float _clampedZPosition = 20;

    [NotSaved]
    public SceneObject? player;

    [NotSaved]
    public bool isRunning;

    [NotSaved]
    public Vector3 difference,
        startPos,
        _defaultPosition;

    [NotSaved]
    private Tween? zoomTween;

    /// <summary>Along the depth only, from where the battle started.</summary>
    private readonly FollowMotion motion = new() { Tracks = FollowAxes.Z };

    /// <summary>The field of view of the scene's main camera.</summary>
    public float Zoom
    {
        get => Camera.Main?.FieldOfView ?? 0;
        set => Camera.Main?.FieldOfView = value;
    }

    public void SetTarget(SceneObject? followed)
    {
        Enabled = followed is not null;
        if (followed is null)
            return;
        Transform.Position = _defaultPosition;
        player = followed;
        startPos = Transform.Position;
        difference = (followed.Transform.Position - Transform.Position) / 2;
        MessageCenter.Of(this)?.RegisterListener(MessageType.UnitDie, ChangeTarget);
    }

    /// <summary>When the followed unit dies, the first living force unit is followed instead.</summary>
    public void ChangeTarget(Message message)
    {
        if (player?.GetComponent<BaseUnit>() is { Alive: true })
            return;
        if (this.Mgr<ZovoDeruzirGameMgr>()?.forceList.FirstOrDefault(unit => unit != null && unit.Alive) is { } next)
            player = next.Owner;
    }

    public void ResetToDefaultPosition() => Transform.Position = _defaultPosition;

    /// <summary>The force units' mean depth, spread; without units there is none, and the follower keeps its depth.</summary>
    public float? GetZPos()
    {
        var units = this.Mgr<ZovoDeruzirGameMgr>()?.forceList ?? [];
        if (units.Count == 0)
            return null;
        float depths = units.Where(unit => unit != null).Sum(unit => unit.Position.Z);
        return depths / (DepthSpread * units.Count);
    }

    public void ZoomTo(float zoom, float duration)
    {
        zoomTween?.Kill();
        if (MathF.Abs(duration) < InstantZoom)
        {
            Zoom = zoom;
            return;
        }
        zoomTween = Tweens.To(() => Zoom, value => Zoom = value, zoom, ZoomDuration * duration);
    }

    protected override void OnCreate() => _defaultPosition = Transform.Position;

    protected override void OnFrame()
    {
        if (!isRunning || player == null || Transform.Position.Z >= _clampedZPosition)
            return;
        var depth = GetZPos() ?? Transform.Position.Z + difference.Z;
        (motion.Rate, motion.Fixed, motion.Offset) = (lerpFactor, startPos, new Vector3(0, 0, -difference.Z));
        motion.Chase(Transform, new Vector3(0, 0, depth), Quaternion.Identity, Time.Delta);
    }
}
