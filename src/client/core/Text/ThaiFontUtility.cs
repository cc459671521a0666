/*
 * Swaps Thai marks for private-use forms, depending on the letters around them. Adjust walks the
 * text once: tone marks (IsTop) go to ShapeTone or AppendToneOverSaraAm, other characters to
 * ShapeLetter. Each choice looks at neighbours in the input, not in the output built so far, so a
 * replaced character cannot disturb a later test.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Krin.Base;

/// <summary>Replaces Thai marks that would collide with their neighbours by the font's positioned forms.</summary>
[Patchable]
public static class ThaiFontUtility
{
    private const char SaraAa = '\u0E32';
    private const char SaraAm = '\u0E33';
    private const char Nikhahit = '\u0E4D';
    private const char LeftNikhahit = '\uF711';

    // Distances from a mark to its forms in the private-use range.
    private const int ToLeftTone = 0xE8CB;
    /// <summary>
    /// The tone distances cover the five marks of IsTop: with this one U+0E48 becomes U+F705 and
    /// U+0E4C becomes U+F709.
    /// </summary>
    private const int ToLowLeftTone = 0xE8BD;
    private const int ToLowTone = 0xE8C2;
    private const int ToLowVowel = 0xE8E0;
    private const int ToLeftVowel = 0xF701 - 0x0E34;

    public static bool IsThaiString(string? s) => s.AsSpan().ContainsAnyInRange('\u0E00', '\u0E7F');

    public static bool IsTop(char c) => c is >= '\u0E48' and <= '\u0E4C';

    public static bool IsLower(char c) => c is >= '\u0E38' and <= '\u0E3A';

    public static bool IsUpper(char c) => c is '\u0E31' or (>= '\u0E34' and <= '\u0E37') or '\u0E47' or Nikhahit;

    public static bool IsBase(char c) => c is (>= '\u0E01' and <= '\u0E30') or '\u0E40' or '\u0E41';

    public static bool IsBaseAsc(char c) => c is '\u0E1B' or '\u0E1D' or '\u0E1F' or '\u0E2C';

    public static bool IsBaseDesc(char c) => c is '\u0E0E' or '\u0E0F';

    [return: NotNullIfNotNull(nameof(s))]
    public static string? Adjust(string? s)
    {
        if (s is null)
            return null;

        var shaped = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            // The middle branch uses up two characters. Arguments are evaluated left to right, so
            // s[i] is the tone and s[++i] the vowel, which the loop then skips.
            if (!IsTop(s[i]))
                shaped.Append(ShapeLetter(At(s, i - 1), s[i], At(s, i + 1)));
            else if (IsBaseAsc(BaseOfTone(s, i)) && IsBeforeSaraAm(s, i))
                AppendToneOverSaraAm(shaped, tone: s[i], vowel: s[++i]);
            else
                shaped.Append(ShapeTone(s, i));
        }
        return shaped.ToString();
    }

    private static void AppendToneOverSaraAm(StringBuilder shaped, char tone, char vowel)
    {
        // U+0E1B U+0E48 U+0E33 becomes U+0E1B U+F711 U+F713 U+0E32, so the result can be longer
        // than the input.
        shaped.Append(LeftNikhahit).Append((char)(tone + ToLeftTone));
        if (vowel == SaraAm)
            shaped.Append(SaraAa);
    }

    private static char ShapeTone(string s, int i)
    {
        // A tone with at most a lower vowel between it and its base takes a low form. Over an
        // upper vowel the carrier is that vowel, IsBase fails, and the tone stays high, moving
        // left only over an IsBaseAsc letter.
        var carrier = BaseOfTone(s, i);
        if (IsBase(carrier) && !IsBeforeSaraAm(s, i))
            return (char)(s[i] + (IsBaseAsc(carrier) ? ToLowLeftTone : ToLowTone));
        return IsUpper(At(s, i - 1)) && IsBaseAsc(At(s, i - 2)) ? (char)(s[i] + ToLeftTone) : s[i];
    }

    private static char ShapeLetter(char previous, char c, char next) =>
        c switch
        {
            _ when IsUpper(c) && IsBaseAsc(previous) => LeftVowel(c),
            _ when IsLower(c) && IsBaseDesc(previous) => (char)(c + ToLowVowel),
            '\u0E10' when IsLower(next) => '\uF700',
            '\u0E0D' when IsLower(next) => '\uF70F',
            _ => c,
        };

    private static char LeftVowel(char vowel) =>
        vowel switch
        {
            '\u0E31' => '\uF710',
            '\u0E47' => '\uF712',
            Nikhahit => LeftNikhahit,
            _ => (char)(vowel + ToLeftVowel),
        };

    private static char BaseOfTone(string s, int i) => IsLower(At(s, i - 1)) ? At(s, i - 2) : At(s, i - 1);

    private static bool IsBeforeSaraAm(string s, int i) => At(s, i + 1) is SaraAm or Nikhahit;

    /// <summary>
    /// As uint, -1 becomes the largest value, so one test covers both ends. '\0' is in none of the
    /// classes, so the edge of the text counts as no neighbour.
    /// </summary>
    private static char At(string s, int i) => (uint)i < s.Length ? s[i] : '\0';
}
