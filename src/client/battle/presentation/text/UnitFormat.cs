using System.Globalization;
using System.Text.RegularExpressions;

namespace Krin.Battle;

/// <summary>Signed numbers in short forms with the units "k" and "m".</summary>
public static partial class UnitFormat
{
    private const long Plain = 99999;
    private const long Thousands = 1000000;

    [GeneratedRegex(@"([\+-])( *)(\d+\.?\d*)")]
    public static partial Regex NumberRegex();

    public static string Number2UnitsFormat(long n) =>
        n <= Plain ? n.ToString(CultureInfo.InvariantCulture)
        : n <= Thousands ? (n / 1000).ToString(CultureInfo.InvariantCulture) + "k"
        : (n / Thousands).ToString(CultureInfo.InvariantCulture) + "m";

    /// <summary>
    /// Shortens each signed number where it stands. Only the match itself changes: replacing its digits all over the
    /// text would also rewrite unsigned numbers and other numbers that merely contain them.
    /// </summary>
    public static string FormatByUnits(string text, List<double>? numbers) =>
        NumberRegex()
            .Replace(
                text,
                match =>
                {
                    string digits = match.Groups[3].Value;
                    if (!double.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
                        return match.Value;
                    numbers?.Add(match.Groups[1].Value == "+" ? value : -value);
                    string shortened = Number2UnitsFormat((long)Math.Truncate(value));
                    return match.Groups[1].Value + match.Groups[2].Value + shortened;
                }
            );
}
