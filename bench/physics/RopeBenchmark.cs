using Krin.Engine.Physics;

namespace Krin.Benchmarking.Physics;

/// <summary>A rope of 100 particles swinging from one end, against the same chain stepped by a plain loop.</summary>
public static class RopeBenchmark
{
    private const int Particles = 100;
    private const float Spacing = 0.1f;
    private const float FrameTime = 1 / 60f;
    private const int Steps = 300;

    [Benchmark("rope")]
    public static Comparison Run()
    {
        Time.FixedStep = FrameTime;
        var settings = new RopeSettings();
        var hook = new SceneObject("Hook");
        var rope = new SceneObject("Rope").AddComponent<Rope>();
        rope.Spacing = Spacing;
        rope.Build(Vector3.Zero, new Vector3(Spacing * (Particles - 1), 0, 0));
        rope.Attach(0, hook.Transform);
        var chain = new PlainChain(settings);
        var result = Measure.Compare(() => EngineRuntime.Current.Step(FrameTime), chain.Step, Steps, warmUpSeconds: 1);
        var bytes = Measure.AllocatedBytes(() => EngineRuntime.Current.Step(FrameTime));
        Console.Error.WriteLine($"rope particles={rope.ParticleCount} allocated per frame={bytes} bytes");
        return result;
    }

    /// <summary>The same chain in bare arrays: gravity, the same substeps, and its links kept by the same passes.</summary>
    private sealed class PlainChain(RopeSettings settings)
    {
        private readonly Vector3[] positions = Enumerable
            .Range(0, Particles)
            .Select(i => new Vector3(i * Spacing, 0, 0))
            .ToArray();
        private readonly Vector3[] previous = new Vector3[Particles];
        private readonly Vector3[] velocities = new Vector3[Particles];

        public void Step()
        {
            var substep = FrameTime / settings.Substeps;
            for (var s = 0; s < settings.Substeps; s++)
            {
                for (var i = 1; i < Particles; i++)
                {
                    previous[i] = positions[i];
                    velocities[i] += settings.Gravity * substep;
                    positions[i] += velocities[i] * substep;
                }
                for (var k = 0; k < settings.DistanceIterations; k++)
                {
                    for (var i = 0; i + 1 < Particles; i++)
                    {
                        var (wi, wj) = (i == 0 ? 0 : 1f, 1f);
                        var between = positions[i] - positions[i + 1];
                        var length = between.Length();
                        var push = between * ((Spacing - length) / (length * (wi + wj)));
                        positions[i] += push * wi;
                        positions[i + 1] -= push * wj;
                    }
                }
                for (var i = 1; i < Particles; i++)
                    velocities[i] = (positions[i] - previous[i]) / substep;
            }
        }
    }
}
