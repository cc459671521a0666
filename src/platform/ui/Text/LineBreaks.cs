using System.Globalization;

namespace Krin.Engine.UI;

/// <summary>Says between which characters a line may wrap.</summary>
internal static class LineBreaks
{
    private const int NoBreakSpace = 0xA0;
    private const string NeverFirst = ",.!?:;)]}%，。！？：；、）】》」』…”’ะาำๆ";
    private const string NeverLast = "([{（【《「『“‘เแโใไ";

    public static bool Allowed(in StyledCharacter before, in StyledCharacter after)
    {
        if (after.IsBlank || before.Code == NoBreakSpace || IsMark(after.Code))
            return false;
        if (before.IsBlank)
            return true;
        if (IsIn(NeverFirst, after.Code) || IsIn(NeverLast, before.Code))
            return false;
        return before.IsBox
            || after.IsBox
            || IsUnspaced(before.Code)
            || IsUnspaced(after.Code)
            || (before.Code == '-' && after.Code > '9');
    }

    /// <summary>Marks sit on the letter before them; that includes Thai's repositioned private-use forms.</summary>
    public static bool IsMark(int code) =>
        code is >= 0xF701 and <= 0xF71A and not 0xF70F
        || CharUnicodeInfo.GetUnicodeCategory(code) == UnicodeCategory.NonSpacingMark;

    private static bool IsIn(string set, int code) => code <= char.MaxValue && set.Contains((char)code);

    // Chinese and Japanese are written without spaces and may wrap anywhere.
    private static bool IsUnspaced(int code) =>
        code is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or >= 0x20000;
}
