using SkiaSharp;

namespace Krin.Engine.UI;

/// <summary>Finds the installed face that can draw a character.</summary>
internal sealed class Typefaces(float size)
{
    private const float Slant = -0.22f;

    // Named rather than left to the system, so that text measures the same on every machine.
    private static readonly string[] Fallbacks = [Font.DefaultFamily, "Loma", "DejaVu Sans", "WenQuanYi Micro Hei"];

    private static readonly Lazy<Task> Preparation = new(() =>
        Task.Run(() =>
        {
            foreach (string name in Fallbacks)
                SKFontManager.Default.MatchFamily(name, SKFontStyle.Normal)?.Dispose();
        })
    );

    private readonly Dictionary<(string, FontStyle), SKFont?> faces = [];
    private readonly HashSet<int> missing = [];
    private readonly HashSet<string> missingFamilies = [];

    /// <summary>
    /// Reads the system's font catalogue and opens the usual faces on a worker, once a process: that takes a good part
    /// of the start, which the main thread spends meanwhile on everything else. Text drawn before it is done waits.
    /// </summary>
    public static Task PrepareInBackground() => Preparation.Value;

    /// <summary>A character that no face has gets the first face's "missing" box.</summary>
    public (SKFont Face, ushort Glyph) Find(string family, FontStyle style, int code)
    {
        foreach (string name in Fallbacks.Prepend(family))
        {
            if (Face(name, style) is { } face && face.GetGlyph(code) is not 0 and ushort glyph)
                return (face, glyph);
        }
        if (SKFontManager.Default.MatchCharacter(code) is { } match && Face(match.FamilyName, style) is { } other)
            return (other, other.GetGlyph(code));
        if (missing.Add(code))
            Log.Warning($"No installed font has the character U+{code:X4}.");
        return (Face(Font.DefaultFamily, style) ?? new SKFont(SKTypeface.Default, size), 0);
    }

    private SKFont? Face(string family, FontStyle style)
    {
        if (!faces.TryGetValue((family, style), out var face))
            faces[(family, style)] = face = Load(family, style);
        return face;
    }

    private SKFont? Load(string family, FontStyle style)
    {
        bool bold = style.HasFlag(FontStyle.Bold);
        bool italic = style.HasFlag(FontStyle.Italic);
        var wanted = new SKFontStyle(
            bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal,
            SKFontStyleWidth.Normal,
            italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright
        );
        if (SKFontManager.Default.MatchFamily(family, wanted) is not { } typeface)
        {
            if (missingFamilies.Add(family))
                Log.Warning($"The font \"{family}\" is not installed.");
            return null;
        }
        return new SKFont(typeface, size)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            Embolden = bold && !typeface.IsBold,
            SkewX = italic && !typeface.IsItalic ? Slant : 0,
        };
    }
}
