using System.Globalization;

namespace DezeveRera.RuvG;

/// <summary>Short "K" and "M" forms of numbers, with a comma for the decimal point, and rounding helpers.</summary>
public static class MathfHelper
{
    private const float Thousand = 1_000f;
    private const float Million = 1_000_000f;

    public static string KMFormart0(float value) => Abbreviate(value, 1f, "");

    public static string KMFormart1(float value) => Abbreviate(value, 10f, "");

    public static string KMFormart2(float value) => Abbreviate(value, 100f, "");

    public static string KMFormart2Vriant(float value) => Abbreviate(value, 100f, " ");

    public static int NumFormat(float value, float mult, int Section) =>
        Section * (int)MathF.Floor(value * mult / Section);

    public static float Root(float d, float intensity) =>
        d >= 0 ? MathF.Pow(d, 1f / intensity) : -MathF.Pow(-d, 1f / intensity);

    /// <param name="decimals">Ten to the power of the decimal places kept.</param>
    private static string Abbreviate(float value, float decimals, string gap)
    {
        string text = value switch
        {
            > Million => Text(MathF.Floor(value / (Million / decimals)) / decimals) + gap + "M",
            > Thousand => Text(MathF.Floor(value / (Thousand / decimals)) / decimals) + gap + "K",
            _ => Text(value),
        };
        return text.Replace('.', ',');
    }

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
