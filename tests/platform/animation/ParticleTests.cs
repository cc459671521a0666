/*
 * Checks ParticleEmitter from emission to drawing. Add puts an emitter on Body, so moving or
 * turning Body carries it along; the two drawing tests build objects of their own instead. Tests
 * step time and then read the live particles, the draw list or the canvas mesh. Start speeds,
 * lifetimes and seeds are chosen so that counts and positions can be worked out or repeated.
 */
using Krin.Engine.Rendering;

namespace Krin.Engine.Motion.Tests;

public sealed class ParticleTests : MotionTest
{
    [Theory]
    [InlineData(false, 10 + 5)]
    [InlineData(true, 25 + 15)]
    public void EmitsByRateAndBursts(bool loops, int expected)
    {
        var emitter = Add(
            new()
            {
                Loops = loops,
                Rate = 10,
                Bursts = { new(0, 5) },
                Lifetime = 9,
            }
        );
        StepSeconds(2.5f);
        Assert.Equal(expected, emitter.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleSpace.World, 0.5f)]
    [InlineData(ParticleSpace.Local, 0)]
    public void EmitsAlongTheWayThatItMoves(ParticleSpace space, float firstX)
    {
        var emitter = Add(
            new()
            {
                RateOverDistance = 2,
                StartSpeed = 0,
                Space = space,
            }
        );
        // The emitter needs a frame at its starting place, from which the next one measures the
        // distance moved.
        Step();
        Body.Position = new(3, 0, 0);
        Step();
        // Two per unit over 3 units make 6. In world space they are spread along the path half a
        // unit apart, the first at 0.5; in local space they sit at the emitter.
        Assert.Equal(6, emitter.ParticleCount);
        AssertNear(new(firstX, 0, 0), emitter.Particles[0].Position);
    }

    [Fact]
    public void ALongFrameAdvancesParticlesByTheLargestParticleStepAtMost()
    {
        var emitter = Add(
            new()
            {
                Seed = 3,
                Bursts = { new(0, 1) },
                StartSpeed = 2,
                Lifetime = 5,
            }
        );
        Step();
        Vector3 start = emitter.Particles[0].Position;
        Time.MaxParticleDelta = 0.03f;
        // One frame of 0.2 seconds, of which the particles may take only 0.03: at speed 2 they
        // move 0.06.
        Runtime.Step(0.2f);
        Assert.Equal(2 * 0.03f, Vector3.Distance(start, emitter.Particles[0].Position), 1e-3f);
    }

    [Fact]
    public void SimulatingMatchesPlayingAndGravityPullsDownInTheWorld()
    {
        // With the body on its side, its own down is not the world's, so gravity applied along the
        // wrong axes would show.
        Body.Rotation = Quaternion.Euler(0, 0, 90);
        var emitter = Add(
            new()
            {
                Seed = 7,
                Bursts = { new(0, 3) },
                Shape = EmitterShape.Sphere(1),
                StartSpeed = 0,
                Gravity = 1,
                Lifetime = 2,
            }
        );
        StepSeconds(1);
        Vector3 played = emitter.Particles[2].Position;
        AssertNear(new(0, -9.81f, 0), Body.TransformVector(emitter.Particles[2].Velocity));

        // Simulate begins again from the seed rather than adding a second to the one played, and
        // leaves the emitter paused, so the ten frames after it change nothing.
        emitter.Simulate(1);
        Step(10);
        AssertNear(played, emitter.Particles[2].Position);
        Assert.True(emitter.IsPaused);
    }

    [Fact]
    public void AtTimeScaleZeroParticlesStandUnagedAndAgeOnOnceTimeRunsAgain()
    {
        var emitter = Add(
            new()
            {
                Seed = 5,
                Loops = true,
                RateOverDistance = 6,
                Space = ParticleSpace.World,
                StartSpeed = 0.5f,
                Lifetime = 0.3f,
            }
        );
        for (int i = 1; i <= 10; i++)
        {
            Body.Position = new(0.2f * i, 0, 0);
            Step();
        }
        // A copy is needed, since the particles are compared with their own later state.
        Particle[] atPause = emitter.Particles.ToArray();
        Assert.NotEmpty(atPause);

        Time.Scale = 0;
        Step(60);
        Assert.Equal(atPause, emitter.Particles.ToArray());

        Time.Scale = 1;
        Step();
        // The body now stands still, so nothing new is emitted and the last particle is the same
        // one, older by one frame.
        Assert.Equal(atPause[^1].Age + EngineTest.FrameTime, emitter.Particles[^1].Age, 1e-4f);
        StepSeconds(0.4f);
        // The emitter still loops but emits only by distance, so once 0.4 seconds outlast the
        // lifetime of 0.3 nothing is left.
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void StoppingReachesChildrenAndLetsParticlesLiveOut()
    {
        var emitter = Add(
            new()
            {
                Loops = true,
                Rate = 10,
                Lifetime = 0.2f,
                AtEnd = ParticleEnd.Deactivate,
            }
        );
        var child = new SceneObject("Smoke", Body).AddComponent(new ParticleEmitter { Loops = true, Rate = 10 });
        StepSeconds(0.5f);
        emitter.Stop();
        StepSeconds(0.5f);
        // The parent's own particles, living 0.2 seconds, are gone by now; the child's five still
        // live and hold off the deactivation.
        Assert.Equal(
            (5, true, false, true),
            (child.ParticleCount, child.IsPlaying, child.IsEmitting, Body.Owner.IsActive)
        );
        StepSeconds(0.6f);
        Assert.False(Body.Owner.IsActive);

        Body.Owner.SetActive(true);
        StepSeconds(0.5f);
        emitter.Clear();
        // Activating the object started both emitters again, and Clear removes the child's
        // particles without stopping its emission.
        Assert.Equal((0, true), (child.ParticleCount, child.IsEmitting));
    }

    [Fact]
    public void AnEffectFromABundleIsDrawnWithItsColourAndSizeOverLife()
    {
        var camera = new SceneObject { Transform = { Position = new(0, 0, -10) } }.AddComponent<Camera>();
        var puff = new ParticleEmitter
        {
            Bursts = { new(0, 3) },
            StartSize = 2,
            SizeOverLife = Curve.Linear((0, 1), (1, 0)),
            ColorOverLife = Gradient.Through(Color.White, Color.Black),
        };
        // The emitter goes through bytes and back, so its curve and gradient must survive being
        // stored; the instance plays without being told to.
        byte[] bytes = new BundleWriter("effects")
            .Add(new Template("Puff").With(puff, new ParticleRenderer()))
            .Write()
            .Bytes;
        Bundle.Open(bytes).Load<Template>("Puff")!.Instantiate();
        StepSeconds(0.75f);

        DrawList draws = new DrawList().Collect(camera);
        Assert.Equal(3, draws.Count);
        // Three quarters of a one-second life have passed: white to black leaves 0.25, and the
        // size is 2 * 0.25 = 0.5.
        Assert.Equal(0.25f, draws[0].Tint.R, 1e-3f);
        Assert.Equal(0.5f, draws[0].Matrix.M11, 1e-3f);
    }

    [Fact]
    public void OnACanvasTheParticlesAreDrawnAsItsQuadsAndNoLongerInTheWorld()
    {
        var effect = new SceneObject("Effect");
        effect.AddComponent(
            new ParticleEmitter
            {
                Bursts = { new(0, 3) },
                Lifetime = 9,
                StartSpeed = 0,
            }
        );
        var renderer = effect.AddComponent<ParticleRenderer>();
        ParticleGraphic.DrawOnCanvas(effect);
        // Repeating the call must not add a second graphic.
        ParticleGraphic.DrawOnCanvas(effect);
        Step();

        var graphic = Assert.Single(effect.GetComponents<ParticleGraphic>());
        graphic.RefreshMesh();
        Assert.False(renderer.Enabled);
        // A quad has four corners, for three particles.
        Assert.Equal(4 * 3, graphic.Mesh.VertexCount);
    }

    private ParticleEmitter Add(ParticleEmitter emitter) => Body.Owner.AddComponent(emitter);
}
