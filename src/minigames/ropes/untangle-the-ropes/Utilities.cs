/*
 * Keeps two player values on the device and offers helpers for number texts, Vietnamese letters,
 * combinatorics, lists and percentages, plus a busy flag driven by a count. The coin and rope-look
 * properties go through CPrefs on each access, with no cached copy, and each set then raises its
 * event. The length-limited number form chooses between the short form and the grouped one.
 * Merging and swapping change the list they are called on and return that same list, while cloning
 * and selecting build new ones.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace VodiveVirovaMiniGame;

/// <summary>The player's coins and rope look, kept in the device's preference store.</summary>
public static class TUVGameUtilities
{
    /// <summary>
    /// Saved values are found by these texts, so changing one makes its getter answer 0 for a
    /// player who already has a value.
    /// </summary>
    public const string CoinKey = "TM_COIN";
    public const string MaterialRopeKey = "TM_MaterialRopeCurrent";

    /// <summary>
    /// The empty delegate lets the setters raise the event without a null check. Being static, the
    /// event holds its subscribers until they unsubscribe.
    /// </summary>
    public static event Action<int> OnChangeCoin = delegate { };
    public static event Action<int> OnChangeMaterialRope = delegate { };

    public static int CoinGame
    {
        get => CPrefs.GetInt(CoinKey, 0);
        set
        {
            CPrefs.SetInt(CoinKey, value);
            // Raised after the store is written, so a handler that reads the store finds the new
            // value there; setting an equal value raises it too.
            OnChangeCoin(value);
        }
    }

    public static int MaterialRopeCurrent
    {
        get => CPrefs.GetInt(MaterialRopeKey, 0);
        set
        {
            CPrefs.SetInt(MaterialRopeKey, value);
            OnChangeMaterialRope(value);
        }
    }
}

/// <summary>The game's preference store: the device's own, in plain form, since the game sets no key of its own for a cipher.</summary>
public static class CPrefs
{
    public static void SetInt(string key, int value) => Krin.Engine.Preferences.SetInt(key, value);

    public static int GetInt(string key, int fallback) => Krin.Engine.Preferences.GetInt(key, fallback);

    public static void SetString(string key, string value) => Krin.Engine.Preferences.SetString(key, value);

    public static string GetString(string key, string fallback) => Krin.Engine.Preferences.GetString(key, fallback);

    public static void SetFloat(string key, float value) => Krin.Engine.Preferences.SetFloat(key, value);

    public static float GetFloat(string key, float fallback) => Krin.Engine.Preferences.GetFloat(key, fallback);

    /// <summary>
    /// Stored as the integer 1 or 0, so a flag shares its key with the integer methods; reading
    /// takes any value but 0 as true.
    /// </summary>
    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static bool GetBool(string key, bool fallback) => GetInt(key, fallback ? 1 : 0) != 0;

    public static bool HasKey(string key) => Krin.Engine.Preferences.HasKey(key);

    public static void DeleteKey(string key) => Krin.Engine.Preferences.DeleteKey(key);
}

/// <summary>Short forms of large numbers.</summary>
public static class NumbersFormat
{
    /// <summary>
    /// Each bound is one below its unit and is compared with "&gt;", so 999 stays plain and 1000 is
    /// the first whole number to get a suffix.
    /// </summary>
    private const double Billion = 999999999;
    private const double Million = 999999;
    private const double Thousand = 999;
    private const int PlainBelow = 10;
    private const string Greek = "el-GR";

    /// <summary>The culture whose separators the Vietnamese forms borrow: "." between groups, "," before decimals.</summary>
    private static readonly NumberFormatInfo GreekNumbers = NumberFormatInfo.ReadOnly(
        new() { NumberGroupSeparator = ".", NumberDecimalSeparator = "," }
    );

    /// <summary>The program runs with the invariant culture only, so the one other culture that the game names is spelled out.</summary>
    private static IFormatProvider FormatOf(string culture) =>
        culture == Greek ? GreekNumbers : CultureInfo.InvariantCulture;

    /// <summary>
    /// Picks the unit by absolute size, so negatives shorten too. 1250 becomes 1.25, rounds away
    /// from zero to 1.3 and gives "1.3K", or "1,3K" in the Greek form.
    /// </summary>
    public static string ToKMB(double num, string culture = "")
    {
        var format = FormatOf(culture);
        var size = Math.Abs(num);
        // Digits of -1 mark a number too small for a unit, which is printed unrounded.
        var (scaled, digits, suffix) =
            size > Billion ? (num / 1e9, 3, "B")
            : size > Million ? (num / 1e6, 2, "M")
            : size > Thousand ? (num / 1e3, 1, "K")
            : (num, -1, "");
        if (digits < 0)
            return num.ToString(format);
        var rounded = Math.Round(scaled, digits, MidpointRounding.AwayFromZero);
        // The "#" places drop trailing zeros, so 2000 gives "2K" and not "2.0K".
        return rounded.ToString("0." + new string('#', digits), format) + suffix;
    }

    /// <summary>
    /// From 10 up the number is rounded to a whole and grouped, 1234567 giving "1.234.567". Below
    /// 10, negatives included, it is printed as it stands, decimals kept.
    /// </summary>
    public static string NumberFormatVN(double num) =>
        num < PlainBelow ? num.ToString(CultureInfo.InvariantCulture) : num.ToString("#,0", GreekNumbers);

    /// <summary>
    /// The length counts the characters of the plain text, sign and decimal point included. With
    /// length 6, 1234567 gives "1,23M"; with length 7 it gives "1.234.567".
    /// </summary>
    public static string NumberAutoKMBFormatVN(double num, int length) =>
        num.ToString(CultureInfo.InvariantCulture).Length > length ? ToKMB(num, Greek) : NumberFormatVN(num);
}

/// <summary>Vietnamese letters without their accents.</summary>
public static class StripVietnameseAccentExtensions
{
    /// <summary>
    /// The first row holds the replacements and row i the accented forms of its letter i - 1, so
    /// the order of rows must match that of the letters: row 11, "đ", maps to index 10, "d".
    /// </summary>
    private static readonly ImmutableArray<string> Letters =
    [
        "aAeEoOuUiIdDyY",
        "áàạảãâấầậẩẫăắằặẳẵ",
        "ÁÀẠẢÃÂẤẦẬẨẪĂẮẰẶẲẴ",
        "éèẹẻẽêếềệểễ",
        "ÉÈẸẺẼÊẾỀỆỂỄ",
        "óòọỏõôốồộổỗơớờợởỡ",
        "ÓÒỌỎÕÔỐỒỘỔỖƠỚỜỢỞỠ",
        "úùụủũưứừựửữ",
        "ÚÙỤỦŨƯỨỪỰỬỮ",
        "íìịỉĩ",
        "ÍÌỊỈĨ",
        "đ",
        "Đ",
        "ýỳỵỷỹ",
        "ÝỲỴỶỸ",
    ];

    public static string StripVietnameseAccent(this string text)
    {
        for (var i = 1; i < Letters.Length; i++)
        {
            foreach (var accented in Letters[i])
                text = text.Replace(accented, Letters[0][i - 1]);
        }
        return text;
    }
}

public static class ProbabilityAndMathematicalStatistics
{
    /// <summary>
    /// Anything below 2, negatives included, gives 1. A double holds results up to 170!; beyond
    /// that the product is infinity.
    /// </summary>
    public static double Factorial(int a) => a < 2 ? 1 : a * Factorial(a - 1);

    public static double Arrangement(int n, int k) => n < k ? 0 : Factorial(n) / Factorial(n - k);

    public static double Combination(int n, int k) => n < k ? 0 : Factorial(n) / (Factorial(n - k) * Factorial(k));

    /// <summary>
    /// Sums the selections of every size from 1 to count: for 3 that is 3 + 3 + 1 = 7. The clamp is
    /// needed because Range throws on a negative count.
    /// </summary>
    public static double CombinationTotalSelections(int count) =>
        Enumerable.Range(1, Math.Max(0, count)).Sum(i => Combination(count, i));

    /// <summary>Every selection of k items of the list, in order of their positions.</summary>
    public static List<List<T>> MatrixSelections<T>(List<T> list, int k)
    {
        var selections = new List<List<T>>();
        if (k <= 0 || list.Count < k)
            return selections;
        var picked = Enumerable.Range(0, k).ToArray();
        while (true)
        {
            selections.Add([.. picked.Select(i => list[i])]);
            var j = k - 1;
            // Position j can rise no higher than Count - k + j, so this finds the rightmost index
            // with room left. With 4 items and k = 2, picks 0,3 move on to 1,2, and 2,3 ends the
            // search.
            while (j >= 0 && picked[j] == list.Count - k + j)
                j--;
            if (j < 0)
                return selections;
            picked[j]++;
            for (var next = j + 1; next < k; next++)
                picked[next] = picked[next - 1] + 1;
        }
    }
}

public static class ListExtensions
{
    public static List<T> CloneList<T>(this List<T> list) => [.. list];

    /// <summary>
    /// True when each other list matches the start of this one by its items' hash codes, nulls
    /// matching nulls; this list may be longer. The count is checked first so that list[i] stays in
    /// range.
    /// </summary>
    public static bool IsSameWith<T>(this List<T> list, params List<T>[] others) =>
        others.All(other =>
            list.Count >= other.Count
            && other.Select((item, i) => item?.GetHashCode() == list[i]?.GetHashCode()).All(same => same)
        );

    public static List<T> MergeWith<T>(this List<T> list, List<T> other)
    {
        foreach (var item in other)
        {
            // Items appended earlier in the loop count as present, so repeats within the other
            // list are added once; repeats already in this list stay.
            if (!list.Contains(item))
                list.Add(item);
        }
        return list;
    }

    public static List<T> MergesWith<T>(this List<T> list, params List<T>[] others)
    {
        foreach (var other in others)
            list.MergeWith(other);
        return list;
    }

    public static List<T> Swap<T>(this List<T> list, int a, int b)
    {
        (list[a], list[b]) = (list[b], list[a]);
        return list;
    }
}

public static class Percent
{
    /// <summary>
    /// The cast cuts toward zero: 15 percent of 50 is 7.5 and gives 7.
    /// </summary>
    public static int GetHundredPercent(int a, float percent) => (int)(a / 100f * percent);

    public static float GetHundredPercent(float a, float percent) => a / 100 * percent;

    public static double GetHundredPercent(double a, float percent) => a / 100 * percent;

    public static decimal GetHundredPercent(decimal a, float percent) => a / 100 * (decimal)percent;
}

/// <summary>Counts what is under way, and is busy while the count is not 0.</summary>
public sealed class SubscriptionManager
{
    public bool debug;
    public string name = "";
    private int _subsCount;

    public bool isBusy { get; private set; }

    /// <summary>
    /// Write-only: the caller keeps the count and assigns the new total. The flag changes with it,
    /// before the log line that prints both.
    /// </summary>
    public int subsCount
    {
        set
        {
            (_subsCount, isBusy) = (value, value != 0);
            if (debug)
                Log.Info(
                    $"{StringColor.Color(name, Color.Cyan)} | {StringColor.Color(isBusy ? "True" : "False", isBusy ? Color.Red : Color.Green)} | "
                        + StringColor.Color(
                            _subsCount.ToString(CultureInfo.InvariantCulture),
                            _subsCount != 0 ? Color.Red : Color.Green
                        )
                );
        }
    }

    public void DebugMode(bool isOn, string newName) => (debug, name) = (isOn, newName);
}
