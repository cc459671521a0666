namespace Krin.Testing;

/// <summary>
/// How long each frame that a test steps lasts: 1/60 s every time, another length every time, or uneven, as a person's
/// machine gives them, drawn from a seed so that a failure repeats.
/// </summary>
public sealed class FrameTimes
{
    /// <summary>The shortest frame of a machine that keeps up with the screen.</summary>
    public const float ShortestUneven = 0.016f;

    /// <summary>The longest frame of a slow machine that still plays.</summary>
    public const float LongestUneven = 0.05f;

    /// <summary>
    /// How long a frame lasts on a person's machine while a level loads: the load's own work makes it long, and the
    /// engine takes at most a third of a second of any frame.
    /// </summary>
    public const float Loading = 1f / 3;

    private readonly Random? random;
    private readonly Func<bool> isLoading;
    private readonly float steady;
    private float? next;

    private FrameTimes(Random? random, Func<bool>? isLoading = null, float steady = EngineTest.FrameTime) =>
        (this.random, this.isLoading, this.steady) = (random, isLoading ?? (() => false), steady);

    /// <summary>Every frame 1/60 s, as a replay runs.</summary>
    public static FrameTimes Fixed => new(null);

    /// <summary>Every frame so many seconds long, as a machine gives them that is steadily slow.</summary>
    public static FrameTimes Every(float seconds) => new(null, steady: seconds);

    /// <summary>Each frame between <see cref="ShortestUneven"/> and <see cref="LongestUneven"/>, drawn from the seed.</summary>
    public static FrameTimes Uneven(int seed) => new(new Random(seed));

    /// <summary>
    /// As a person's machine runs a level: each frame <see cref="Loading"/> long while the level loads, then uneven.
    /// </summary>
    public static FrameTimes AsAPersonsMachine(int seed, Func<bool> isLoading) => new(new Random(seed), isLoading);

    /// <summary>Whether every frame is 1/60 s.</summary>
    public bool IsFixed => random is null && steady == EngineTest.FrameTime;

    /// <summary>The length of the frame that comes next, which <see cref="Take"/> then gives.</summary>
    public float Peek() => next ??= Draw();

    public float Take()
    {
        float taken = Peek();
        next = null;
        return taken;
    }

    private float Draw()
    {
        if (random is null)
            return steady;
        float uneven = ShortestUneven + (float)random.NextDouble() * (LongestUneven - ShortestUneven);
        return isLoading() ? Loading : uneven;
    }
}
