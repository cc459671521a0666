using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>Places a buff effect on a model's head, centre or root, plus an offset.</summary>
public sealed class ParticleBuff : Component
{
    public enum Binding
    {
        Root = 0,
        Head = 1,
        Center = 2,
    }

    public Binding binding;
    public Vector3 offset;

    public void Apply(ActorNodeBase node)
    {
        if (!Enabled)
            return;
        var card = node.Card;
        var at = binding switch
        {
            Binding.Head when card is not null => card.GetBuffHeadPoint(),
            Binding.Center when card is not null => card.GetBuffCenterPoint(),
            _ => node.Transform.Position,
        };
        Transform.Position = at + offset;
        GetComponent<SkillEffectConfig>()?.Initialize(0, node);
    }

    public void Play()
    {
        if (Enabled)
            GetComponent<ParticleEmitter>()?.Play();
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
