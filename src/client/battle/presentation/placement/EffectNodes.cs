namespace Krin.Battle;

/// <summary>One part of an effect: its object, and whether it takes the scale of the actor's model.</summary>
[Saveable]
public class EffectNode
{
    public SceneObject? m_Effect;
    public bool needScale;
}

/// <summary>A part placed at one point of an actor node.</summary>
[Saveable]
public class PointEffectNode : EffectNode
{
    public enum RangeType
    {
        Point = 0,
        Row = 1,
        Team = 2,
        Center = 3,
    }

    public RangeType CreatePoint = RangeType.Point;

    /// <summary>Stands on the battlefield centre's height.</summary>
    public bool forceGround;

    /// <summary>Turns by the side the caster stands on.</summary>
    public bool flipBySide;
    public Vector3 oriPos;
    public Quaternion oriQuat = Quaternion.Identity;
    public Vector3 oriScale = Vector3.One;

    public void SavePose()
    {
        if (m_Effect is null)
            return;
        var transform = m_Effect.Transform;
        (oriPos, oriQuat, oriScale) = (transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
    }
}

/// <summary>A part at the caster.</summary>
[Saveable]
public sealed class SourceEffectNode : PointEffectNode
{
    /// <summary>Drawn by the preview only; a flipping part turns its z to the side of the caster.</summary>
    public Vector3 offset;
    public bool PreviewPosition;
}

/// <summary>A part at a target.</summary>
[Saveable]
public sealed class DestEffectNode : PointEffectNode
{
    /// <summary>This part's place is where the flying parts fly to.</summary>
    public bool isMainTarget;

    /// <summary>A part at the hit point belongs to each target; one at a row, team or the centre to the first only.</summary>
    public bool NeedClone => CreatePoint == RangeType.Point;
}

/// <summary>A part glued to an actor's model or to one of its bones.</summary>
[Saveable]
public sealed class BodyEffectNode : EffectNode
{
    public const string NoBone = "null";

    public string? BoneName = NoBone;
    public bool synAngle = true;

    public BodyEffectNode() => needScale = true;

    public bool FollowsBone => !string.IsNullOrEmpty(BoneName) && BoneName != NoBone;
}

/// <summary>A part that spans from the caster to a target.</summary>
[Saveable]
public sealed class FlyEffectNode : EffectNode
{
    public enum StretchMode
    {
        Stretch_Default = 0,
        Stretch_XYZ = 1,
        Stretch_XZ = 2,
        Stretch_XY = 3,
        Stretch_X = 4,
        Stretch_Y = 5,
        Stretch_Z = 6,
        Stretch_None = 7,
    }

    public bool NeedClone = true;

    /// <summary>Turned a half turn about the vertical and placed by its end rather than its start.</summary>
    public bool flipFlying;
    public bool forceGround;
    public StretchMode stretch = StretchMode.Stretch_Z;
    public Vector3 sourcePoint;
    public Vector3 destPoint = new(0, 0, 5);

    /// <summary>A bone of the caster that the part starts from, placed again each frame.</summary>
    public string? StartBone;
    public bool overrideY;
    public Transform? FixTarget;
    public Vector3 MirrorFix;
    public bool PreviewTrack;
    public Vector3 oriPos;
    public Quaternion oriQuat = Quaternion.Identity;
    public Vector3 oriScale = Vector3.One;
    public Matrix4x4 oriWorld2LocalMat = Matrix4x4.Identity;

    public StretchAxes Axes =>
        stretch switch
        {
            StretchMode.Stretch_XYZ => new(true, true, true),
            StretchMode.Stretch_XZ => new(true, false, true),
            StretchMode.Stretch_XY => new(true, true, false),
            StretchMode.Stretch_X => new(true, false, false),
            StretchMode.Stretch_Y => new(false, true, false),
            StretchMode.Stretch_Z => new(false, false, true),
            StretchMode.Stretch_None => StretchAxes.ToOne,
            _ => StretchAxes.None,
        };

    public FlyingPart Part => new(m_Effect!, sourcePoint, destPoint, oriQuat, oriScale, oriWorld2LocalMat);

    public void SavePose()
    {
        if (m_Effect is null)
            return;
        var transform = m_Effect.Transform;
        (oriPos, oriQuat, oriScale) = (transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
        oriWorld2LocalMat = transform.WorldToLocal;
    }

    /// <summary>A mirrored caster's part turns its fix-up child by <see cref="MirrorFix"/>.</summary>
    public void FixMirrorModle() => FixTarget?.LocalRotation = Quaternion.Euler(MirrorFix);
}
