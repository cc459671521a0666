using System.Collections.Immutable;
using System.Globalization;

namespace ThiefPuzzleEnter;

/// <summary>Big numbers as short texts: thousands as "K", millions as "M" and so on, with one decimal cut off.</summary>
public static class NumberText
{
    private const double Thousand = 1000;
    private static readonly ImmutableArray<string> Suffixes = ["K", "M", "B", "T", "P", "E", "Z", "Y", "S"];

    /// <summary>
    /// Where each band starts, from a thousand up to the end of the last: single-precision powers of a thousand, so
    /// that from a trillion up they fall a little short of the exact powers.
    /// </summary>
    private static readonly ImmutableArray<double> Limits =
    [
        .. Enumerable.Range(1, Suffixes.Length + 1).Select(k => (double)(float)Math.Pow(Thousand, k)),
    ];

    public static string SetNumGUI(double num)
    {
        if (num < Thousand)
            return Math.Truncate(num).ToString(CultureInfo.InvariantCulture);
        for (int band = 0; band < Suffixes.Length; band++)
            if (num >= Limits[band] && num < Limits[band + 1])
                return OneDecimal(num / Limits[band]) + Suffixes[band];
        return "";
    }

    /// <summary>The quotient up to the first digit after its point, cut off; a whole quotient stays whole.</summary>
    private static string OneDecimal(double quotient)
    {
        string text = quotient.ToString(CultureInfo.InvariantCulture);
        int point = text.IndexOf('.', StringComparison.Ordinal);
        return point < 0 ? text : text[..Math.Min(text.Length, point + 2)];
    }
}
