namespace Krin.Engine;

/// <summary>The colour of a <see cref="Gradient"/> at one place from 0 to 1.</summary>
[Saveable]
public record struct GradientKey(float Time, Color Color);

/// <summary>Colours blended along a line from 0 to 1; white while it has no keys.</summary>
[Saveable]
public sealed class Gradient
{
    public Gradient() { }

    public Gradient(params GradientKey[] keys) => Keys = keys;

    /// <summary>In rising time.</summary>
    public GradientKey[] Keys { get; set; } = [];

    /// <summary>The colours at even distances.</summary>
    public static Gradient Through(params Color[] colors) =>
        new([.. colors.Select((color, i) => new GradientKey(i / MathF.Max(colors.Length - 1, 1), color))]);

    public Color Evaluate(float time)
    {
        for (int i = 1; i < Keys.Length; i++)
        {
            var (from, to) = (Keys[i - 1], Keys[i]);
            if (time < to.Time)
                return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Time, to.Time, time));
        }
        return Keys.Length == 0 ? Color.White : Keys[^1].Color;
    }
}
