namespace ZoduZiDezER;

/// <summary>Finds the percent of a spline at which a length along it is reached, by halving the search interval.</summary>
public static class SplineHelper
{
    /// <summary>
    /// The finest accuracy a search may ask for: the spacing of single-precision numbers just below 1. A finer one,
    /// or one of 0 or below, could never be reached, so it is taken as this.
    /// </summary>
    public const float FinestAccuracy = 1f / (1 << 24);

    /// <returns>The percent at which the length from the start is reached, within the accuracy; −1 when the length is negative or longer than the spline.</returns>
    public static float SplineLengthToPercent(Spline sc, float length, float acc) =>
        LengthToPercent(percent => sc.CalculateLength(0, percent), sc.CalculateLength(), length, acc);

    /// <returns>The percent at which the length before the end is reached; −1 in the same cases.</returns>
    public static float SplineLengthToPercentReverse(Spline sc, float length, float acc)
    {
        float total = sc.CalculateLength();
        return length < 0 || total < length
            ? -1
            : LengthToPercent(percent => sc.CalculateLength(0, percent), total, total - length, acc);
    }

    /// <summary>The bisection over any measure of the length from the start to a percent.</summary>
    public static float LengthToPercent(Func<float, float> lengthTo, float total, float length, float acc)
    {
        if (length < 0 || total < length)
            return -1;
        acc = MathF.Max(acc, FinestAccuracy);
        float left = 0,
            right = 1,
            cur = 0.5f;
        while (MathF.Abs(right - left) > acc)
        {
            float measured = lengthTo(cur);
            if (measured == length)
                break;
            if (measured < length)
                (left, cur) = (cur, (cur + right) / 2);
            else
                (right, cur) = (cur, (cur + left) / 2);
        }
        return cur;
    }
}
