/*
 * Checks Shake by asking for its offset at chosen times, with no frames run. Largest samples a
 * stretch of the shake and gives its greatest offset as a share of the strength, which the first
 * test holds against bounds. Seeded random streams make the results repeat.
 */
namespace Krin.Engine.Motion.Tests;

public sealed class ShakeTests : MotionTest
{
    private static readonly Vector3 Strength = new(0.4f, 0.2f, 0);

    /// <summary>The greatest offset over a share of the shake, measured against the strength on each axis.</summary>
    private static float Largest(Shake shake, float from, float to)
    {
        float largest = 0;
        for (float share = from; share < to; share += 0.001f)
        {
            // The strength is 0 on z, so 1 stands in the divisor to avoid dividing by zero; z is
            // not read afterwards.
            Vector3 offset = shake.OffsetAt(share * shake.Duration) / new Vector3(0.4f, 0.2f, 1);
            largest = Math.Max(largest, Math.Max(Math.Abs(offset.X), Math.Abs(offset.Y)));
        }
        return largest;
    }

    [Theory]
    [InlineData(Ease.Linear, 0.45f)]
    [InlineData(Ease.OutQuad, 0.2f)]
    [InlineData(null, 0.6f)]
    public void AShakeStaysWithinItsStrengthFallsOffAsAskedAndEndsAtRest(Ease? fallOff, float lastQuarterAtLeastOrMost)
    {
        var shake = new Shake(Strength, 2, 20, 90, fallOff, new RandomStream(7));
        Assert.Equal(Vector3.Zero, shake.OffsetAt(0));
        Assert.InRange(Largest(shake, 0, 1), 0.5f, 1.0001f);
        float late = Largest(shake, 0.75f, 1);
        // The bound changes its meaning with the case: a floor when there is no fall-off, a
        // ceiling when there is one.
        if (fallOff is null)
            Assert.True(late >= lastQuarterAtLeastOrMost, $"a shake with no fall-off weakened to {late}");
        else
            Assert.True(late <= lastQuarterAtLeastOrMost, $"a falling-off shake still reached {late} at its end");
        Assert.Equal(Vector3.Zero, shake.OffsetAt(2));
        Assert.Equal(Vector3.Zero, shake.OffsetAt(5));
        Assert.Equal(0, shake.OffsetAt(1).Z);
    }

    [Fact]
    public void AShakeGivenASourceOfItsOwnTakesNothingFromTheSharedOneAndRepeats()
    {
        ulong before = Rng.Shared.State;
        // Two streams of the same seed are needed; a shared one would have moved on before the
        // second shake drew from it.
        var first = new Shake(Strength, 1, 10, 180, random: new RandomStream(3));
        var again = new Shake(Strength, 1, 10, 180, random: new RandomStream(3));
        Assert.Equal(before, Rng.Shared.State);
        Assert.Equal(first.OffsetAt(0.37f), again.OffsetAt(0.37f));
        // Without this, two shakes that never moved would also count as equal.
        Assert.NotEqual(Vector3.Zero, first.OffsetAt(0.37f));
    }
}
