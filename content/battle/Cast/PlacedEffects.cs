using Krin.Battle;

namespace Krin.Content.Battle;

/// <summary>
/// Effects that list their parts and place them between caster and target: a healing beam with a glow at each
/// target, and a lightning bolt from the cast point to the hit point with a flash at the centre of the field.
/// </summary>
public static class PlacedEffects
{
    private const float BeamLength = 5;
    private const float BoltLength = 2;

    public static Template HealBeam()
    {
        var beam = Bar("Beam", Palette.Lime.WithAlpha(0.7f), new Vector3(0.07f, 0.07f, BeamLength), Vector3.UnitZ);
        var glow = Effects.Sparkle("Glow", Palette.Lime, 1.1f);
        var root = new Template("heal_beam").WithChildren(beam, glow);
        root.With(
            new SkillEffectConfig
            {
                flyEffects = [new FlyEffectNode { m_Effect = beam, destPoint = new Vector3(0, 0, BeamLength) }],
                destEffects = [new DestEffectNode { m_Effect = glow, isMainTarget = true }],
            }
        );
        return root;
    }

    public static Template BoltStrike()
    {
        var bolt = Bar("Bolt", Palette.Sky.WithAlpha(0.85f), new Vector3(0.12f, BoltLength, 0.12f), Vector3.UnitY);
        var spark = Effects.Burst("Spark", Palette.Sky, 1.1f);
        var flash = Effects.Shockwave("Flash", Palette.White, 1.6f);
        var root = new Template("bolt_strike").WithChildren(bolt, spark, flash);
        root.With(
            new ParticleConfig
            {
                flyingEffect = bolt,
                destEffect = spark,
                centerEffect = flash,
                destPoint = new Vector3(0, BoltLength, 0),
            }
        );
        return root;
    }

    // A glowing bar that starts at its pivot and runs along one axis, as long as the part's authored span.
    private static Template Bar(string name, Color color, Vector3 size, Vector3 along) =>
        new Template(name).WithChildren(
            new Template("Shape")
                .With(new MeshRenderer(Primitives.Cube, Material.Unlit(color)) { ShadowCasting = ShadowCasting.Off })
                .At(along * (Vector3.Dot(size, along) / 2))
                .Scaled(size.X, size.Y, size.Z)
        );
}
