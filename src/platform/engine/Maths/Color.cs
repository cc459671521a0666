/*
 * Holds a colour as four floats, builds it from hex, hue or text, and does arithmetic on it. The
 * blends and operators convert to Vector4 and back implicitly, so they treat alpha like the other
 * channels and do not limit results to 0 to 1. Byte colours come in through Color32's own
 * conversion.
 */
using System.Globalization;

namespace Krin.Engine;

/// <summary>A colour with channels from 0 to 1 and straight alpha.</summary>
[Saveable]
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Cyan => new(0, 1, 1);
    public static Color Magenta => new(1, 0, 1);

    public readonly float Luminance => 0.299f * R + 0.587f * G + 0.114f * B;

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Hue, saturation and value each run from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new(Channel(5), Channel(3), Channel(1));

        float Channel(int offset)
        {
            // Each channel is the same trapezoid over the six sectors of hue, shifted by its
            // offset. For hue 0 at full saturation and value, red has sector 5 and min(5, -1)
            // clamps to 0, giving 1; green (3) and blue (1) both reach 1, giving 0.
            float sector = Maths.Repeat(offset + hue * 6f, 6f);
            return value * (1f - saturation * Maths.Clamp01(MathF.Min(sector, 4f - sector)));
        }
    }

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a web colour's name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // What the caller gets when the text cannot be read.
        color = White;
        if (text is not ['#', .. var digits])
            return TryParseName(text, ref color);
        if (
            digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint bits)
        )
            return false;

        // Bits per channel: one hex digit in the short forms, two in the long. full is the largest
        // value a channel can have, 15 or 255.
        int width = digits.Length > 4 ? 8 : 4;
        uint full = (1u << width) - 1;
        // Without alpha digits an opaque alpha is appended, so the channels sit in the same places
        // either way: "#F80" becomes F80F, read as 15/15, 8/15, 0/15 and 15/15.
        if (digits.Length is 3 or 6)
            bits = bits << width | full;
        color = new(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        float Channel(int place) => (bits >> (place * width) & full) / (float)full;
    }

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) => Vector4.Lerp(from, to, t);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator +(Color a, Color b) => (Vector4)a + (Vector4)b;

    public static Color operator -(Color a, Color b) => (Vector4)a - (Vector4)b;

    public static Color operator *(Color a, Color b) => (Vector4)a * (Vector4)b;

    /// <summary>
    /// Scales alpha as well; use WithAlpha afterwards to keep it.
    /// </summary>
    public static Color operator *(Color color, float factor) => (Vector4)color * factor;

    public static implicit operator Vector4(Color color) => new(color.R, color.G, color.B, color.A);

    public static implicit operator Color(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    private static bool TryParseName(ReadOnlySpan<char> name, ref Color color)
    {
        var known = System.Drawing.Color.FromName(name.ToString());
        // FromName does not throw for an unknown name but returns a colour that is not known, and
        // then the caller's colour stays.
        if (known.IsKnownColor)
            color = new Color32(known.R, known.G, known.B, known.A);
        return known.IsKnownColor;
    }
}
