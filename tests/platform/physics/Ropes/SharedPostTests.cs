namespace Krin.Engine.Physics.Tests;

/// <summary>Two ropes tied to one post meet at its foot, where no step can part them.</summary>
public sealed class SharedPostTests : EngineTest
{
    private static readonly Vector3 Post = new(0, 1.1f, 0);

    private static Rope Tie(Vector3 from, Vector3 to)
    {
        var rope = new SceneObject("Rope").AddComponent<Rope>();
        (rope.Radius, rope.Spacing, rope.ParticleMass, rope.BendCompliance) = (0.06f, 0.15f, 0.1f, 0.5f);
        rope.Build(from, to);
        rope.Attach(0, Stage.At(from.X, from.Y, from.Z).Transform);
        rope.Attach(rope.ParticleCount - 1, Stage.At(to.X, to.Y, to.Z).Transform);
        return rope;
    }

    /// <summary>Two ropes from the post, one straight out to the left and one slanting back, as a split road's lane has.</summary>
    private static Rope[] Fork() => [Tie(new Vector3(-2.6f, 1.1f, 0), Post), Tie(new Vector3(-2.6f, 1.1f, 1.2f), Post)];

    private static float Fastest(Rope[] ropes) =>
        ropes.Max(rope => Enumerable.Range(0, rope.ParticleCount).Max(i => rope.GetVelocity(i).Length()));

    [Fact]
    public void Two_ropes_from_one_post_hang_calmly_where_they_meet()
    {
        var ropes = Fork();
        var fastest = 0f;
        for (var frame = 0; frame < 240; frame++)
        {
            Step(1);
            if (frame > 60)
                fastest = MathF.Max(fastest, Fastest(ropes));
        }
        Assert.InRange(fastest, 0, 5);
    }
}
