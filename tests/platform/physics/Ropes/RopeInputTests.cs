/*
 * Feeds ropes paths, spacings, lengths and attachment targets that are too large or not finite,
 * and checks that the rope keeps its last good state. RopePath.Resample throws on such input,
 * while the Rope component logs a message and carries on. The tests therefore compare particle
 * counts and rest lengths with those of a rope built beforehand by Straight.
 */
namespace Krin.Engine.Physics.Tests;

/// <summary>Numbers that a rope cannot hold are refused where they enter, at once and in little memory.</summary>
public sealed class RopeInputTests : EngineTest
{
    /// <summary>
    /// One mebibyte: 5e6 units at a spacing of 0.1 would need some 50 million particles, so the
    /// refusal must come before their arrays are allocated.
    /// </summary>
    private const long LittleMemory = 1 << 20;

    private static Rope Straight(float length)
    {
        var rope = new SceneObject("Rope").AddComponent<Rope>();
        rope.Build(Vector3.Zero, new Vector3(length, 0, 0));
        return rope;
    }

    [Theory]
    [InlineData(5e6f, 0.1f, 0f)]
    [InlineData(1f, 1e-30f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, -1f, 0f)]
    [InlineData(1f, float.NaN, 0f)]
    [InlineData(1f, 0.1f, float.PositiveInfinity)]
    [InlineData(1f, 0.1f, float.NaN)]
    public void A_path_that_the_rope_cannot_hold_is_refused_in_little_memory(float length, float spacing, float off)
    {
        Vector3[] path = [Vector3.Zero, new(length, off, 0)];
        // The count covers the refused resampling, the making of the good rope and its refused
        // rebuild, all on this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.ThrowsAny<ArgumentException>(() => RopePath.Resample(path, spacing, closed: false));

        var rope = Straight(1);
        rope.Spacing = spacing;
        // Build does not throw here; the rope keeps the 11 particles it had at a length of 1, even
        // though its Spacing has already been changed.
        rope.Build(path);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, LittleMemory);
        Assert.Equal(11, rope.ParticleCount);
        Assert.Equal(1, rope.RestLength, 1e-4f);
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("refuses"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_length_beyond_what_the_rope_holds_is_refused_and_a_long_one_is_reached(bool towardEnd)
    {
        var rope = Straight(1);
        rope.CursorTowardEnd = towardEnd;
        rope.CursorPosition = 0.5f;

        // At a spacing of 0.1 this asks for about a billion particles, so the length must stay at
        // 1.
        rope.ChangeLength(1e8f);
        Assert.Equal(11, rope.ParticleCount);
        Assert.Equal(1, rope.RestLength, 1e-4f);
        Assert.Contains(Logged, entry => entry.Message.Contains($"more than {Rope.MostParticles} particles"));

        // The new particles lie between the two of the cursor's link, a spacing apart at rest.
        rope.ChangeLength(900);
        Assert.Equal(900, rope.RestLength, 0.01f);
        // 900 / 0.1 gives 9000 links and 9001 particles, with one either way allowed for rounding.
        Assert.InRange(rope.ParticleCount, 9000, 9002);
        Assert.All(Enumerable.Range(0, rope.ElementCount), link => Assert.InRange(rope.RestLengths[link], 0, 0.1001f));
        Assert.All(
            Enumerable.Range(0, rope.ParticleCount),
            i => Assert.True(rope.GetPosition(i) is { X: >= 0 and <= 1, Y: 0 }, $"{rope.GetPosition(i)}")
        );

        // The cursor goes to the end it works away from, so that nearly the whole rope lies on the
        // side to be shortened.
        rope.CursorPosition = towardEnd ? 0 : 1;
        rope.ChangeLength(0.25f);
        Assert.Equal(0.25f, rope.RestLength, 0.001f);
        Assert.InRange(rope.ParticleCount, 2, 5);
    }

    /// <summary>A held particle is let go while its target is no number, with one line, and held again once it is.</summary>
    [Fact]
    public void A_target_that_becomes_no_number_lets_its_particle_go_without_spreading()
    {
        var hook = Stage.At(0, 3);
        var rope = new SceneObject("Rope").AddComponent<Rope>();
        rope.Build(new Vector3(0, 3, 0), new Vector3(1, 3, 0));
        rope.Attach(0, hook.Transform);
        Step(10);

        hook.Transform.Position = new Vector3(float.NaN, 3, 0);
        // Thirty steps would be enough for the bad number to travel along the links, and for a
        // message per step to show up as repeats.
        Step(30);
        Assert.All(Enumerable.Range(0, rope.ParticleCount), i => Assert.True(Sane.Is(rope.GetPosition(i))));
        Assert.Single(Logged, entry => entry.Message.Contains("no usable number"));

        hook.Transform.Position = new Vector3(0, 3, 0);
        Step(2);
        Assert.Equal(new Vector3(0, 3, 0), rope.GetPosition(0));
    }
}
