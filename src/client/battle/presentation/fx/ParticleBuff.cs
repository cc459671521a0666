using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>Places a lasting buff effect on a model's buff head point, its buff centre point or its root, plus an offset.</summary>
public sealed class ParticleBuff : Component
{
    public enum BindingType
    {
        head = 0,
        center = 1,
        foot = 2,
    }

    /// <summary>Declared for the scripts.</summary>
    public enum BoneUpdateType
    {
        frameUpdate = 0,
        setParent = 1,
    }

    public BuffStyle m_style = BuffStyle.None;
    public BindingType binding;
    public Vector3 bindingOffset;

    [NotSaved]
    public SkillEffectConfig? skillEffectConfig;

    /// <summary>Copied into each level's record; nothing orders effects by it.</summary>
    public int priority;

    [NotSaved]
    public ParticleEmitter? ps;

    protected override void OnFirstFrame() => ps = GetComponent<ParticleEmitter>();

    public void Apply(ActorNodeBase node)
    {
        if (!Enabled)
            return;
        var card = node.Card;
        var at = binding switch
        {
            BindingType.head when card is not null => card.GetBuffHeadPoint(),
            BindingType.center when card is not null => card.GetBuffCenterPoint(),
            _ => card?.Transform.Position ?? node.Transform.Position,
        };
        Transform.Position = at + bindingOffset;
        if (GetComponent<SkillEffectConfig>() is not { } placement)
            return;
        skillEffectConfig = placement;
        placement.Initialize(0, node);
        placement.Tweak(node);
    }

    public void Play()
    {
        if (Enabled)
            GetComponent<ParticleEmitter>()?.Play();
    }

    public void Stop()
    {
        if (Enabled)
            GetComponent<ParticleEmitter>()?.Stop(clear: true);
    }
}

/// <summary>What the effects that stand on nodes share.</summary>
public static class ParticleUtility
{
    /// <summary>Looks at the instance's particle systems by their tags, and changes nothing.</summary>
    public static void ReplaceMeshForNode(SceneObject instance, ActorNodeBase node) { }

    /// <summary>A facing rotation about the vertical axis for looking from A toward B.</summary>
    public static Quaternion GetRotation(Vector3 A, Vector3 B)
    {
        var flat = new Vector3(B.X - A.X, 0, B.Z - A.Z);
        if (flat.LengthSquared() < 1e-8f)
            return Quaternion.Identity;
        float yaw = MathF.Atan2(flat.X, flat.Z) / Maths.DegreesToRadians;
        return Quaternion.Euler(0, yaw, 0);
    }
}
