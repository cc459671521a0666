using Krin.Engine.Rendering;

namespace Krin.Battle;

/// <summary>
/// A model's hand-set numbers: its size, how far it attacks from, and the offsets of its anchor, cast, hit and buff
/// points from the model root. Placement turns the offsets by the model's facing and scales them into the ori fields.
/// </summary>
public sealed class CardConfig : Component
{
    public enum Alignment
    {
        Model_3D = 0,
    }

    /// <summary>What <see cref="AttackRangeFixed"/> holds when the model keeps the default range.</summary>
    public const float DefaultRangeMark = -1;
    public const float DefaultAttackRange = 3;

    public Vector3 anchor;
    public Vector3 center = Vector3.UnitY;
    public float AttackRangeFixed = DefaultRangeMark;
    public float size = 1;
    public Vector3 shifaPoint = Vector3.UnitY;
    public Vector3 shoujiPoint = Vector3.UnitY;
    public Vector3 buffHeadPoint = Vector3.UnitY;
    public Vector3 buffCenterPoint = Vector3.UnitY;
    public Vector3 frontPosition = Vector3.UnitY;
    public string? standEffectPath;

    public Vector3 oriAnchor;
    public Vector3 oriShifaPoint;
    public Vector3 oriShoujiPoint;
    public Vector3 oriBuffHeadPoint;
    public Vector3 oriBuffCenterPoint;
    public Vector3 oriFrontPosition;
    public Alignment aligment = Alignment.Model_3D;
    public List<CardMeshSimplify>? cardMeshSimplifys;

    /// <summary>How far short of its target a moving model stops.</summary>
    public float AttackRange => AttackRangeFixed != DefaultRangeMark ? AttackRangeFixed : DefaultAttackRange;

    protected override void OnCreate()
    {
        if (GetComponent<Card>() is null)
            Owner.AddComponent<Card>();
    }

    /// <summary>The offset turned about the world up axis by this object's yaw; pitch and roll do not count.</summary>
    public Vector3 SetupAngle(Vector3 pos) =>
        IsAlive ? Quaternion.Euler(0, Transform.Rotation.EulerAngles.Y, 0) * pos : Vector3.Zero;

    /// <summary>Derives the turned offsets at scale 1.</summary>
    public void ResetCurScale()
    {
        if (!IsAlive)
            return;
        oriAnchor = SetupAngle(anchor);
        oriShifaPoint = SetupAngle(shifaPoint);
        oriShoujiPoint = SetupAngle(shoujiPoint);
        oriBuffHeadPoint = SetupAngle(buffHeadPoint);
        oriBuffCenterPoint = SetupAngle(buffCenterPoint);
    }

    public void SetCurScale(float scale)
    {
        oriAnchor *= scale;
        oriShifaPoint *= scale;
        oriShoujiPoint *= scale;
        oriBuffHeadPoint *= scale;
        oriBuffCenterPoint *= scale;
    }
}

/// <summary>Switches a skinned part of a model between its full mesh and a lighter one.</summary>
public sealed class CardMeshSimplify : Component
{
    public SkinnedMeshRenderer? skin;
    public Mesh? originalMesh;
    public Mesh? simplifyMesh;

    public void SetMeshSimplify(bool useMeshSimplify)
    {
        skin ??= GetComponent<SkinnedMeshRenderer>();
        if (skin is null)
            return;
        if (useMeshSimplify && simplifyMesh is not null)
            skin.Mesh = simplifyMesh;
        else if (originalMesh is not null)
            skin.Mesh = originalMesh;
    }
}

/// <summary>Relates heroes to their model and configuration templates, for the scripts.</summary>
public sealed class CardConfigAssets : Asset
{
    public List<CardRelate> RelateList = [];
}

public sealed class CardRelate
{
    public int heroID = -1;
    public string heroName = "";
    public SceneObject? card;
    public SceneObject? config;
}
