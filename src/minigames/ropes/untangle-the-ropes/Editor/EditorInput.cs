using System.Globalization;

namespace VodiveVirovaMiniGame;

/// <summary>Reads the editor's fields: a field whose toggle is off gives its default.</summary>
public static class EditorInput
{
    public static bool Whole(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool Decimal(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>The field's whole number, its default when the toggle is off, or none when it holds no number.</summary>
    public static int? Whole(Toggle? toggle, InputField? field, int fallback) =>
        toggle is not { IsOn: true } ? fallback
        : Whole(field?.Text, out var value) ? value
        : null;

    public static float? Decimal(Toggle? toggle, InputField? field, float fallback) =>
        toggle is not { IsOn: true } ? fallback
        : Decimal(field?.Text, out var value) ? value
        : null;

    /// <summary>Numbers apart by commas; none when any part is not a number.</summary>
    public static List<float>? Numbers(string? text)
    {
        var parts = (text ?? "").Split(',');
        var values = new List<float>();
        foreach (var part in parts)
        {
            if (!Decimal(part.Trim(), out var value))
                return null;
            values.Add(value);
        }
        return values;
    }
}
