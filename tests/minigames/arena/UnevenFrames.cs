namespace Krin.MiniGames.Arena.Tests;

/// <summary>Frame times drawn from a seed between 16 and 50 ms, as a slow or busy device has them.</summary>
internal static class UnevenFrames
{
    private const float Shortest = 0.016f;
    private const float Longest = 0.050f;

    public static Func<float> From(int seed)
    {
        var random = new Random(seed);
        return () => Shortest + (Longest - Shortest) * random.NextSingle();
    }
}
