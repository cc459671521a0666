namespace Krin.Engine.Physics.Tests;

/// <summary>Which pairs of links meet, and the order in which they are separated, decide where a rope ends.</summary>
public sealed class RopeCrossingTests : EngineTest
{
    [Fact]
    public void A_sweep_along_any_axis_finds_the_pairs_of_the_sweep_along_x_in_its_order()
    {
        // A coil that hangs and spreads most in height, so that the widest axis is not x, beside a rope that crosses it.
        var coil = new SceneObject("Coil").AddComponent<Rope>();
        coil.Build(
            Enumerable
                .Range(0, 80)
                .Select(i => new Vector3(0.12f * MathF.Cos(i * 0.5f), -0.03f * i, 0.12f * MathF.Sin(i * 0.5f)))
                .ToArray()
        );
        var across = new SceneObject("Across").AddComponent<Rope>();
        across.Build(new Vector3(-0.5f, -1, 0), new Vector3(0.5f, -1.2f, 0.05f));
        List<Rope> ropes = [coil, across];

        var alongX = new RopeCrossings { SweepAxis = 0 };
        var widest = new RopeCrossings();
        alongX.Find(ropes, 1 / 60f);
        widest.Find(ropes, 1 / 60f);

        Assert.NotEmpty(alongX.PairLinks);
        Assert.Equal(alongX.PairLinks, widest.PairLinks);
    }

    /// <summary>
    /// A pair far apart when the step began waits while its particles have not travelled far, but a move that brings
    /// the links together before the pass, as a hand's does, is separated in that pass.
    /// </summary>
    [Fact]
    public void Links_brought_together_after_the_pairs_were_found_are_still_separated()
    {
        var still = new SceneObject("Still").AddComponent<Rope>();
        still.Build(new Vector3(-0.5f, 0, 0), new Vector3(0.5f, 0, 0));
        var moved = new SceneObject("Moved").AddComponent<Rope>();
        moved.Build(new Vector3(0, -0.5f, 0.11f), new Vector3(0, 0.5f, 0.11f));
        foreach (var rope in new[] { still, moved })
            Array.Fill(rope.InverseMasses, 1 / rope.ParticleMass, 0, rope.ParticleCount);
        var crossings = new RopeCrossings();
        crossings.Find([still, moved], 1 / 60f);
        Assert.NotEmpty(crossings.PairLinks);

        crossings.Solve();
        Assert.All(moved.Positions.Take(moved.ParticleCount), particle => Assert.Equal(0.11f, particle.Z));
        for (var i = 0; i < moved.ParticleCount; i++)
            moved.Positions[i].Z = 0.06f;
        crossings.Solve();

        var nearest = still
            .Positions.Take(still.ParticleCount)
            .Min(one => moved.Positions.Take(moved.ParticleCount).Min(other => Vector3.Distance(one, other)));
        Assert.True(nearest >= still.Radius + moved.Radius - 1e-4f, $"{nearest} apart");
    }
}
