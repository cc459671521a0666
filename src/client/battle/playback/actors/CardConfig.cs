namespace Krin.Battle;

/// <summary>A model's own settings: its size and the offsets of its anchor, cast, hit and buff points.</summary>
public sealed class CardConfig : Component
{
    public const float DefaultAttackRange = 3;

    public float size = 1;

    /// <summary>How far short of its target a moving model stops.</summary>
    public float AttackRange = DefaultAttackRange;
    public Vector3 oriAnchor = new(0, 1.2f, 0);
    public Vector3 oriBuffHeadPoint = new(0, 1, 0);
    public Vector3 oriBuffCenterPoint = new(0, 0.5f, 0);
    public Vector3 oriShifaPoint = new(0, 0.6f, 0.3f);
    public Vector3 oriShoujiPoint = new(0, 0.5f, 0);
    public string? standEffectPath;

    public Vector3 anchor;
    public Vector3 buffHeadPoint;
    public Vector3 buffCenterPoint;
    public Vector3 shifaPoint;
    public Vector3 shoujiPoint;

    public void ResetCurScale() => SetCurScale(1);

    /// <summary>The points turned by the model's yaw and multiplied by its placement scale.</summary>
    public void SetCurScale(float scale)
    {
        var yaw = Quaternion.Euler(0, Transform.Rotation.EulerAngles.Y, 0);
        Vector3 Place(Vector3 point) => yaw * (point * scale);
        (anchor, buffHeadPoint, buffCenterPoint) = (
            Place(oriAnchor),
            Place(oriBuffHeadPoint),
            Place(oriBuffCenterPoint)
        );
        (shifaPoint, shoujiPoint) = (Place(oriShifaPoint), Place(oriShoujiPoint));
    }
}
