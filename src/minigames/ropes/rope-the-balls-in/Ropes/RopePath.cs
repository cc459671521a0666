/*
 * Thins out and rounds a rope's frames before RopeRenderer builds the tube. CalcuPathSmoother
 * calls Decimate first, and Chaikin then cuts the corners that are left. Both clear the output
 * list before they read the input, so the two lists must be different objects.
 */
namespace DaruRarEreva;

/// <summary>The drawn rope's path: simplification of a stroke and rounding of its corners.</summary>
public static class RopePath
{
    private const float NoTolerance = 0.00001f;

    /// <summary>Drops frames closer to the line of their neighbours than the threshold; false when it does nothing.</summary>
    public static bool Decimate(List<PathFrame> input, List<PathFrame> output, float threshold)
    {
        if (threshold < NoTolerance || input.Count <= 2)
            return false;
        var keep = new BitArray(input.Count, true);
        var pairs = new Stack<(int Start, int End)>();
        pairs.Push((0, input.Count - 1));
        // Distances are compared squared, so the tolerance in effect is a tenth of the threshold:
        // 0.5 gives a limit of 0.0025, which is a distance of 0.05.
        float limit = threshold * threshold * 0.01f;
        while (pairs.Count > 0)
        {
            var (start, end) = pairs.Pop();
            if (start + 1 >= end)
                continue;
            var (farthest, distance) = Farthest(input, keep, start, end);
            // The limit is above zero, so a frame beyond it lies strictly between start and end
            // and both halves are shorter than the range. Otherwise the interior is dropped, while
            // the end frames stay.
            if (distance > limit)
            {
                pairs.Push((start, farthest));
                pairs.Push((farthest, end));
            }
            else
                for (int k = start + 1; k < end; k++)
                    keep[k] = false;
        }
        output.Clear();
        for (int k = 0; k < input.Count; k++)
            if (keep[k])
                output.Add(input[k]);
        return true;
    }

    /// <summary>Corner cutting applied k times, in closed form.</summary>
    public static void Chaikin(List<PathFrame> input, List<PathFrame> output, int k)
    {
        output.Clear();
        if (k == 0 || input.Count <= 2)
        {
            output.AddRange(input);
            return;
        }
        int n = 1 << k;
        float a = MathF.Pow(2, -(k + 1)),
            b = MathF.Pow(2, -k),
            c = MathF.Pow(2, -2 * k),
            d = MathF.Pow(2, -2 * k - 1);
        output.Add(input[0]);
        for (int j = 2; j < input.Count; j++)
        for (int i = 1; i <= n; i++)
        {
            // The three weights sum to 1. With k = 1 a corner yields two frames, weighted 0.25,
            // 0.75, 0 and 0, 0.75, 0.25, so three input frames become four with the kept ends.
            float w0 = 0.5f - a - (b - d * i) * (i - 1),
                w1 = 0.5f + a + (b - c * i) * (i - 1),
                w2 = d * i * (i - 1);
            output.Add(w0 * input[j - 2] + w1 * input[j - 1] + w2 * input[j]);
        }
        output.Add(input[^1]);
    }

    public static float CalculateChunkLength(IReadOnlyList<PathFrame> frames)
    {
        float length = 0;
        for (int i = 1; i < frames.Count; i++)
            length += Vector3.Distance(frames[i].position, frames[i - 1].position);
        return length;
    }

    private static (int Index, float Distance) Farthest(List<PathFrame> frames, BitArray keep, int start, int end)
    {
        var (from, to) = (frames[start].position, frames[end].position);
        var (farthest, most) = (start, 0f);
        for (int k = start + 1; k < end; k++)
        {
            if (!keep[k])
                continue;
            float distance = Vector3.DistanceSquared(
                frames[k].position,
                ClosestOnSegment(from, to, frames[k].position)
            );
            if (distance > most)
                (farthest, most) = (k, distance);
        }
        return (farthest, most);
    }

    private static Vector3 ClosestOnSegment(Vector3 from, Vector3 to, Vector3 point)
    {
        var along = to - from;
        float length = Vector3.Dot(along, along);
        // When both ends coincide, as in a stroke that returns to its start, t is 0 and the
        // distance is taken to that point instead of dividing by zero.
        float t = length == 0 ? 0 : Math.Clamp(Vector3.Dot(point - from, along) / length, 0, 1);
        return from + along * t;
    }
}
