namespace Chores;

/// <summary>Hue, saturation and value of a colour, each from 0 to 1; the value may pass 1 for a glowing colour.</summary>
public readonly record struct Hsv(float H, float S, float V)
{
    public static Hsv Of(Color color)
    {
        float max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        float min = MathF.Min(color.R, MathF.Min(color.G, color.B));
        float range = max - min;
        float saturation = max > 0 ? range / max : 0;
        if (range <= 0)
            return new Hsv(0, saturation, max);
        float sector =
            max == color.R ? (color.G - color.B) / range
            : max == color.G ? 2 + (color.B - color.R) / range
            : 4 + (color.R - color.G) / range;
        return new Hsv(Maths.Repeat(sector / 6, 1), saturation, max);
    }

    public Color ToColor(float alpha)
    {
        // Above 1 the colour is scaled as a whole, so that its hue stays while it glows.
        var color = Color.FromHsv(H, S, MathF.Min(V, 1)) * MathF.Max(V, 1);
        return color.WithAlpha(alpha);
    }
}
