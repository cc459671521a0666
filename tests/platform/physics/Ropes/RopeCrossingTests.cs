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
}
