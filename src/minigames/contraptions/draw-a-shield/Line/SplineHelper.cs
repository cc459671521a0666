namespace ZoduZiDezER;

/// <summary>Finds the percent of a spline at which a length along it is reached: the spline's own search.</summary>
public static class SplineHelper
{
    /// <summary>The finest accuracy a search may ask for; a finer one, or one of 0 or below, is taken as this.</summary>
    public const float FinestAccuracy = Spline.FinestAccuracy;

    /// <returns>The percent at which the length from the start is reached, within the accuracy; −1 when the length is negative or longer than the spline.</returns>
    public static float SplineLengthToPercent(Spline sc, float length, float acc) => sc.PercentAtLength(length, acc);

    /// <returns>The percent at which the length before the end is reached; −1 in the same cases.</returns>
    public static float SplineLengthToPercentReverse(Spline sc, float length, float acc) =>
        sc.PercentAtLength(length, acc, fromEnd: true);

    /// <summary>The search over any measure of the length from the start to a percent.</summary>
    public static float LengthToPercent(Func<float, float> lengthTo, float total, float length, float acc) =>
        Spline.SearchPercent(lengthTo, total, length, acc);
}
