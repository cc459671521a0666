namespace Krin.Content.DropStonesForTheCrow;

/// <summary>
/// The outline of a section of a vessel, as its surface tables give it: at each fill fraction, how far across the
/// middle lies and how wide the inside is. Sampled, and smoothed so that the steps of a table read as a curve.
/// </summary>
internal sealed class Outline
{
    private const int Samples = 48;
    private const int SmoothingReach = 2;

    private readonly Vector2[] left;
    private readonly Vector2[] right;

    /// <param name="across">(x of the middle, inside width) at a fraction.</param>
    /// <param name="height">The section's height in pixels: fraction 1 is its top.</param>
    /// <param name="bottom">Where the section's middle bottom lies.</param>
    public Outline(Func<float, Vector2> across, float height, Vector2 bottom)
    {
        var raw = Enumerable.Range(0, Samples + 1).Select(index => across(index / (float)Samples)).ToArray();
        var smooth = raw.Select((_, index) => Average(raw, index)).ToArray();
        left = new Vector2[smooth.Length];
        right = new Vector2[smooth.Length];
        foreach (var (index, (middle, width)) in smooth.Select(point => (point.X, point.Y)).Index())
        {
            float y = bottom.Y + height * index / Samples;
            left[index] = new Vector2(bottom.X + middle - width / 2, y);
            right[index] = new Vector2(bottom.X + middle + width / 2, y);
        }
    }

    /// <summary>The left wall from the bottom up.</summary>
    public IReadOnlyList<Vector2> Left => left;

    /// <summary>The right wall from the bottom up.</summary>
    public IReadOnlyList<Vector2> Right => right;

    public float Widest => left.Zip(right).Max(pair => pair.Second.X - pair.First.X);

    public float Bottom => left[0].Y;

    public float Top => left[^1].Y;

    /// <summary>The inside, once round: up the left wall, down the right.</summary>
    public IEnumerable<Vector2> Around => left.Concat(right.Reverse());

    private static Vector2 Average(Vector2[] points, int index)
    {
        int from = Math.Max(0, index - SmoothingReach);
        int to = Math.Min(points.Length - 1, index + SmoothingReach);
        var sum = Vector2.Zero;
        for (int at = from; at <= to; at++)
            sum += points[at];
        return sum / (to - from + 1);
    }
}
