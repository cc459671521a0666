/*
 * Holds the shared colours as fixed values and derives shades from them by blending. Darker blends
 * towards the colour multiplied by a dark violet, which takes least from blue: white at 0.25 goes
 * from 255 to about 205, 203 and 214. Both Darker and Lighter put the colour's own alpha on the
 * blend's target, so shading leaves transparency as it was.
 */
namespace Krin.Content;

/// <summary>The colours of everything we make.</summary>
public static class Palette
{
    /// <summary>
    /// Static initialisers run in the order they are written, so these fields must stay above
    /// Bright, which copies their values; moved below it, they would enter the list as default
    /// colours.
    /// </summary>
    public static readonly Color Red = Color.Hex(0xF0524F);
    public static readonly Color Orange = Color.Hex(0xFF9636);
    public static readonly Color Yellow = Color.Hex(0xFFD23F);
    public static readonly Color Gold = Color.Hex(0xFFB921);
    public static readonly Color Lime = Color.Hex(0xA8DC4B);
    public static readonly Color Green = Color.Hex(0x4CC362);
    public static readonly Color Teal = Color.Hex(0x27C2B0);
    public static readonly Color Sky = Color.Hex(0x7FD1FF);
    public static readonly Color Blue = Color.Hex(0x3F8EF5);
    public static readonly Color Purple = Color.Hex(0x9466E8);
    public static readonly Color Pink = Color.Hex(0xFF84B7);

    public static readonly Color White = Color.Hex(0xFFFFFF);
    public static readonly Color Cream = Color.Hex(0xFFF5DE);
    public static readonly Color Snow = Color.Hex(0xEAF4FC);
    public static readonly Color Steel = Color.Hex(0xBCC8D8);
    public static readonly Color Stone = Color.Hex(0x9AA3B2);
    public static readonly Color Slate = Color.Hex(0x66728C);
    public static readonly Color Navy = Color.Hex(0x34406B);
    public static readonly Color Ink = Color.Hex(0x252A41);

    public static readonly Color Grass = Color.Hex(0x86CF5A);
    public static readonly Color Leaf = Color.Hex(0x4FAE54);
    public static readonly Color Pine = Color.Hex(0x2F8F62);
    public static readonly Color Sand = Color.Hex(0xF2D99B);
    public static readonly Color Wood = Color.Hex(0xCF955A);
    public static readonly Color Earth = Color.Hex(0xA5714A);
    public static readonly Color Bark = Color.Hex(0x75492F);
    public static readonly Color Water = Color.Hex(0x45BDF0);
    public static readonly Color Skin = Color.Hex(0xFFCDA3);
    public static readonly Color DarkSkin = Color.Hex(0xB57A52);

    /// <summary>Colours that are easy to tell apart, for teams and pieces.</summary>
    public static IReadOnlyList<Color> Bright { get; } = [Red, Blue, Yellow, Green, Purple, Orange, Pink, Teal];

    /// <summary>Towards a cool dark, which keeps shades from going muddy.</summary>
    public static Color Darker(this Color color, float amount = 0.25f) =>
        Color.Lerp(color, (color * Color.Hex(0x38305C)).WithAlpha(color.A), amount);

    /// <summary>
    /// Moves each channel the given share of its way to white, so dark colours change most: Ink's
    /// red goes from 37 to about 92 at 0.25, while White stays as it is.
    /// </summary>
    public static Color Lighter(this Color color, float amount = 0.25f) =>
        Color.Lerp(color, Color.White.WithAlpha(color.A), amount);
}
