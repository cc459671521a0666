/*
 * Pins down the numbers that RandomCore yields and the distributions built on them, using fixed
 * seeds so that a failure repeats exactly. The tests compare raw outputs and conversions, the ends
 * of integer ranges, and how far each distribution advances its core. That last count matters
 * because an extra or missing draw shifts the later numbers of the same core.
 */
using Krin.Common;
using Random = Krin.Common.Random;

namespace Krin.Client.Tests.Core;

public sealed class RandomTests
{
    [Fact]
    public void Outputs_and_their_conversions_are_fixed_bit_for_bit()
    {
        var core = new RandomCore(0);
        Assert.Equal([1900725526u, 1900725046u], [core.Get(), core.Get()]);
        // The low 23 bits are divided by 0x7FFFFF: 0x400000 gives 0.50000006, and 0x800000 gives 0
        // because bit 23 is dropped.
        Assert.Equal(
            [1f, 0.50000006f, 0.49999994f, 0f],
            new uint[] { 0x7FFFFF, 0x400000, 0x3FFFFF, 0x800000 }.Select(RandomCore.GetFloatFromInt)
        );
        // 149 is bits 15 to 22 of 0x714AC516, that is 0x4AC516 >> 15.
        Assert.Equal(149, RandomCore.GetByteFromInt(1900725526));
    }

    [Theory]
    [InlineData(-5, 5, -5, 4)]
    [InlineData(5, -5, -4, 5)]
    [InlineData(5, 5, 5, 5)]
    public void An_integer_range_includes_its_first_bound_only(int from, int to, int least, int most)
    {
        var core = new RandomCore(7);
        // With at most ten possible values, 500 draws reach both ends of the range, so the
        // extremes show its bounds.
        var draws = Enumerable.Range(0, 500).Select(_ => Random.RangedRandom(core, from, to)).ToList();
        Assert.Equal((least, most), (draws.Min(), draws.Max()));
    }

    [Fact]
    public void Each_distribution_takes_its_number_of_steps_and_stays_in_its_shape()
    {
        (int Steps, Func<RandomCore, float> Size, float Least, float Most)[] shapes =
        [
            (2, core => Random.RandomUnitVector(core).Length(), 1, 1),
            (4, core => Random.RandomQuaternion(core).Length(), 1, 1),
            (3, core => Random.RandomQuaternionUniformDistribution(core).W, 0, 1),
            (3, core => MathF.Abs(Random.RandomPointBetweenCubes(core, new(1), new(2)).Y), 1, 2),
            (3, core => Random.RandomPointBetweenSphere(core, 2, 3).Length(), 2, 3),
            (3, core => (Random.RanomPointInsideEllipsoid(core, new(1, 2, 3)) / new Vector3(1, 2, 3)).Length(), 0, 1),
            (2, core => Random.RandomPointInsideUnitCircle(core).Length(), 0, 1),
            (2, core => Random.RandomBarycentricCoord(core).Z, 0, 1),
        ];
        var drawn = new RandomCore(3);
        foreach (var (steps, size, least, most) in Enumerable.Repeat(shapes, 100).SelectMany(all => all))
        {
            // The state is copied before size draws from the core; advancing the copy by the
            // stated steps must then lead to the same state.
            var counted = new RandomCore { state = drawn.state };
            for (var i = 0; i < steps; i++)
                counted.Get();
            Assert.InRange(size(drawn), least - 1e-5f, most + 1e-5f);
            Assert.Equal(counted.state, drawn.state);
        }
    }
}
