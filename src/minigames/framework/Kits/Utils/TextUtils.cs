/*
 * Turns counts, durations and colours into display text.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace DezeveRera.Kits;

public static class TextUtils
{
    /// <summary>
    /// Parse takes the first row that fits, so rows must ascend. Bounds are inclusive: 999,999
    /// still uses K and rounds to 1000.0K, while 1,000,000 gives 1.0M.
    /// </summary>
    private static readonly ImmutableArray<(long Below, float Unit, string Suffix)> Units =
    [
        (999_999, 1e3f, "K"),
        (999_999_999, 1e6f, "M"),
        (999_999_999_999, 1e9f, "B"),
    ];

    /// <summary>A count with one decimal of its thousands, millions, billions or trillions.</summary>
    public static string Parse(long num)
    {
        // Negative numbers of any size also leave here unshortened.
        if (num <= 999 || num == long.MaxValue)
            return num.ToString(CultureInfo.InvariantCulture);
        foreach (var (below, unit, suffix) in Units)
            if (num <= below)
                return Short(num / unit, suffix);
        return Short(num / 1e12f, "T");
    }

    public static string Comma(int num) => string.Format(CultureInfo.CurrentCulture, "{0:N0}", num);

    /// <summary>
    /// Minutes never roll over into hours: 125 gives 2:05 and 3600 gives 60:00.
    /// </summary>
    public static string SecToTime(int sec) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D1}:{1:D2}", sec / 60, sec % 60);

    public static string Color(string text, Color color) =>
        $"<color=#{Hex(color.R)}{Hex(color.G)}{Hex(color.B)}>{text}</color>";

    private static string Short(float value, string suffix) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0}" + suffix, value);

    /// <summary>
    /// Clamping keeps each channel at exactly two digits, as the six-digit tag needs.
    /// </summary>
    private static string Hex(float channel) => ((int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f)).ToString("X2");
}
