namespace Krin.Content;

/// <summary>How a shape is filled: with one colour or a blend from top to bottom, perhaps outlined or blurred.</summary>
public readonly record struct Brush(Color Top, Color Bottom)
{
    public Color Outline { get; init; }
    public float OutlineWidth { get; init; }
    public float Blur { get; init; }

    /// <summary>The kit's look for 2D things: lit from above, with an outline in a darker shade.</summary>
    public static Brush Shaded(Color color, float outline = 4) =>
        new Brush(color.Lighter(0.22f), color.Darker(0.12f)).Outlined(color.Darker(0.6f), outline);

    public static Brush Soft(Color color, float blur) => new(color, color) { Blur = blur };

    public Brush Outlined(Color color, float width) => this with { Outline = color, OutlineWidth = width };

    public static implicit operator Brush(Color color) => new(color, color);
}
