namespace Krin.Engine.UI;

/// <summary>Turns a coverage picture into distances from its outline, which stay sharp at any magnification.</summary>
internal static class DistanceField
{
    private const float Far = 1e12f;

    /// <summary>For each pixel its distance in pixels to the outline, positive inside.</summary>
    public static float[] From(ReadOnlySpan<byte> coverage, int width, int height)
    {
        var toInside = new float[width * height];
        var toOutside = new float[width * height];
        for (int i = 0; i < toInside.Length; i++)
        {
            // A partly covered pixel tells where within it the outline runs.
            float depth = coverage[i] / 255f - 0.5f;
            toInside[i] = coverage[i] == 0 ? Far : MathF.Min(depth, 0) * depth;
            toOutside[i] = coverage[i] == 255 ? Far : MathF.Max(depth, 0) * depth;
        }
        Spread(toInside, width, height);
        Spread(toOutside, width, height);
        for (int i = 0; i < toInside.Length; i++)
            toOutside[i] = MathF.Sqrt(toOutside[i]) - MathF.Sqrt(toInside[i]);
        return toOutside;
    }

    private static void Spread(float[] squares, int width, int height)
    {
        for (int x = 0; x < width; x++)
            SpreadAlong(squares.AsSpan(x), width, height);
        for (int y = 0; y < height; y++)
            SpreadAlong(squares.AsSpan(y * width), 1, width);
    }

    /// <summary>The exact squared distances along one line: the lower envelope of a parabola on each sample.</summary>
    private static void SpreadAlong(Span<float> line, int stride, int length)
    {
        Span<float> heights = stackalloc float[length];
        Span<int> apexes = stackalloc int[length];
        Span<float> starts = stackalloc float[length + 1];
        for (int i = 0; i < length; i++)
            heights[i] = line[i * stride];

        int last = 0;
        starts[0] = float.NegativeInfinity;
        for (int i = 1; i < length; i++)
        {
            float crossing;
            while ((crossing = Crossing(heights, apexes[last], i)) <= starts[last])
                last--;
            apexes[++last] = i;
            starts[last] = crossing;
        }
        starts[last + 1] = float.PositiveInfinity;

        for (int i = 0, current = 0; i < length; i++)
        {
            while (starts[current + 1] < i)
                current++;
            int gap = i - apexes[current];
            line[i * stride] = heights[apexes[current]] + gap * gap;
        }
    }

    private static float Crossing(Span<float> heights, int left, int right) =>
        (heights[right] - heights[left] + right * right - left * left) / (2f * (right - left));
}
