/*
 * Evaluates a value over time from keys kept sorted by time. Evaluate first folds the time into
 * the keys' range if Wrap asks for it, finds the neighbouring keys by binary search in CountUpTo,
 * and blends them in Between. Outside the keys the nearest end value holds. Linear and Smooth
 * differ just in the slopes they give their keys. The constructor and Add keep the order that the
 * search depends on.
 */
namespace Krin.Engine;

/// <summary>A point of a <see cref="Curve"/> with the slopes on both sides. An infinite slope holds the value.</summary>
[Saveable]
public record struct CurveKey(float Time, float Value, float InSlope = 0f, float OutSlope = 0f);

/// <summary>What a curve does outside its keys.</summary>
public enum CurveWrap
{
    Clamp,
    Loop,
    PingPong,
}

/// <summary>A value over time: cubic pieces between keys.</summary>
[Saveable]
public sealed class Curve
{
    [Saved]
    private readonly List<CurveKey> keys;

    public Curve() => keys = [];

    /// <summary>
    /// The sort is stable, so keys at the same time keep their given order, which matters for
    /// steps.
    /// </summary>
    public Curve(params IEnumerable<CurveKey> keys) => this.keys = [.. keys.OrderBy(key => key.Time)];

    public CurveWrap Wrap { get; set; }
    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => keys.Count == 0 ? 0f : keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0, value), new CurveKey(1, value));

    /// <summary>
    /// Both slopes are left at 0, which makes the curve start and end flat.
    /// </summary>
    public static Curve EaseInOut(float fromTime, float fromValue, float toTime, float toValue) =>
        new(new CurveKey(fromTime, fromValue), new CurveKey(toTime, toValue));

    /// <summary>Straight lines through points in rising time.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new(
            points.Select(
                (point, i) => new CurveKey(point.Time, point.Value, Slope(points, i - 1, i), Slope(points, i, i + 1))
            )
        );

    /// <summary>A line without corners through points in rising time.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new(
            points.Select(
                (point, i) =>
                    new CurveKey(point.Time, point.Value, Slope(points, i - 1, i + 1), Slope(points, i - 1, i + 1))
            )
        );

    /// <summary>
    /// Goes after keys of the same time, so the newest of them counts from that time on.
    /// </summary>
    public void Add(CurveKey key) => keys.Insert(CountUpTo(key.Time), key);

    public void RemoveAt(int index) => keys.RemoveAt(index);

    public float Evaluate(float time)
    {
        if (keys.Count == 0)
            return 0f;
        time = Wrapped(time);
        // The index of the first key later than time, so the key before it is at or before time
        // and the span in Between is never zero.
        int next = CountUpTo(time);
        if (next == 0)
            return keys[0].Value;
        return next == keys.Count ? keys[^1].Value : Between(keys[next - 1], keys[next], time);
    }

    private static float Slope((float Time, float Value)[] points, int from, int to)
    {
        // Past either end the end point stands in. At the first point Linear's incoming slope thus
        // compares a point with itself and is 0, while Smooth gets the slope of the one segment
        // there.
        var (a, b) = (points[Math.Max(from, 0)], points[Math.Min(to, points.Length - 1)]);
        return a.Time == b.Time ? 0f : (b.Value - a.Value) / (b.Time - a.Time);
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        if (float.IsInfinity(from.OutSlope) || float.IsInfinity(to.InSlope))
            return from.Value;
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span,
            rest = 1f - t;
        float eased = Maths.LerpUnclamped(from.Value, to.Value, t * t * (3f - 2f * t));
        // Together with the eased part this is the cubic Hermite form. From (0, 0) to (2, 4) with
        // both slopes 2, time 0.5 gives t = 0.25: 0.625 eased plus 0.375 here is 1, right on the
        // straight line.
        return eased + span * t * rest * (rest * from.OutSlope - t * to.InSlope);
    }

    private float Wrapped(float time)
    {
        float start = keys[0].Time,
            length = Duration - start;
        if (Wrap == CurveWrap.Clamp || length <= 0f)
            return time;
        // With keys from 1 to 3, time 3.5 becomes 1.5 when looping and 2.5 when going back and
        // forth. The time of the last key itself loops to the first.
        return start
            + (Wrap == CurveWrap.Loop ? Maths.Repeat(time - start, length) : Maths.PingPong(time - start, length));
    }

    private int CountUpTo(float time)
    {
        int low = 0,
            high = keys.Count;
        // Keys before low are at or before time and keys from high on are later, until the two
        // meet.
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (keys[middle].Time <= time)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }
}
