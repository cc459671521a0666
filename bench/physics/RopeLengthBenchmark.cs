using Krin.Engine.Physics;

namespace Krin.Benchmarking.Physics;

/// <summary>
/// A rope paid out from 1 m to 900 m at its start and reeled back in, which adds and removes 9,000 particles,
/// against laying the same two ropes afresh from their ends: a length change costs what laying the rope does.
/// </summary>
public static class RopeLengthBenchmark
{
    private const float Short = 1;
    private const float Long = 900;

    [Benchmark("rope-length")]
    public static Comparison Run()
    {
        var paid = Straight("Paid");
        var laid = Straight("Laid");
        var result = Measure.Compare(
            () =>
            {
                paid.ChangeLength(Long);
                paid.ChangeLength(Short);
            },
            () =>
            {
                laid.Build(Vector3.Zero, new Vector3(Long, 0, 0));
                laid.Build(Vector3.Zero, new Vector3(Short, 0, 0));
            },
            rounds: 21
        );
        paid.ChangeLength(Long);
        Console.Error.WriteLine($"rope-length particles={paid.ParticleCount} length={paid.RestLength:0.#}");
        return result;
    }

    private static Rope Straight(string name)
    {
        var rope = new SceneObject(name).AddComponent<Rope>();
        rope.Build(Vector3.Zero, new Vector3(Short, 0, 0));
        return rope;
    }
}
