using Krin.Engine.Motion;

namespace Krin.Engine.Physics.Tests;

public sealed class ParticleContactTests : EngineTest
{
    private sealed class Ear : Component, IParticleCollisionHandler, IParticleTriggerHandler
    {
        public readonly HashSet<string> Met = [];
        public int Entries;

        public void OnParticleCollision(SceneObject other) => Met.Add(other.Name);

        public void OnParticleTrigger() => Entries++;
    }

    private static ParticleEmitter Spray(SceneObject at) =>
        at.AddComponent(
            new ParticleEmitter
            {
                Space = ParticleSpace.World,
                Shape = EmitterShape.Sphere(0.2f),
                StartSpeed = 0,
                Gravity = 1,
                Lifetime = 5,
                Duration = 5,
                Bursts = [new Burst(0, 20)],
                Seed = 3,
            }
        );

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Particles_bounce_off_a_collider_and_both_objects_hear_of_it(bool flat)
    {
        var floor = new SceneObject("floor");
        if (flat)
            floor.AddComponent(new BoxCollider2D { Size = new Vector2(20, 1) });
        else
            floor.AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20) });
        var floorEar = floor.AddComponent<Ear>();
        var source = new SceneObject("source") { Transform = { Position = new Vector3(0, 3, 0) } };
        var emitter = Spray(source);
        emitter.Collides = true;
        var ear = source.AddComponent<Ear>();

        Step(90);
        Assert.Equal(["floor"], ear.Met);
        Assert.Equal(["source"], floorEar.Met);
        Assert.All(emitter.Particles.ToArray(), particle => Assert.True(particle.Position.Y > 0.49f));
    }

    [Fact]
    public void Without_collisions_particles_fall_through_and_a_trigger_from_a_bundle_counts_their_entry()
    {
        var trigger = new BoxCollider { Size = new Vector3(4, 0.5f, 4), IsTrigger = true };
        var spray = new ParticleEmitter
        {
            Space = ParticleSpace.World,
            Shape = EmitterShape.Sphere(0.2f),
            StartSpeed = 0,
            Gravity = 1,
            Lifetime = 5,
            Duration = 5,
            Bursts = [new Burst(0, 20)],
            Seed = 3,
            Triggers = [trigger],
        };
        var template = new Template("Fountain").WithChildren(
            new Template("zone").At(0, 1, 0).With(trigger),
            new Template("source").At(0, 3, 0).With(spray, new Ear())
        );
        var bytes = new BundleWriter("effects").Add(template).Write().Bytes;
        var fountain = Bundle.Open(bytes).Load<Template>("Fountain")!.Instantiate();
        new SceneObject("floor").AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20) });
        var source = fountain.Transform.Find("source")!.Owner;
        var emitter = source.GetComponent<ParticleEmitter>()!;
        Assert.Same(fountain.Transform.Find("zone")!.Owner, emitter.Triggers.Single().Owner);

        Step(90);
        var ear = source.GetComponent<Ear>()!;
        Assert.Empty(ear.Met);
        Assert.InRange(ear.Entries, 1, 20);
        Assert.Contains(emitter.Particles.ToArray(), particle => particle.Position.Y < 0);
    }
}
