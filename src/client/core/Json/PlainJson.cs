using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Krin.Base;

/// <summary>
/// JSON as plain values: a <c>Dictionary&lt;string, object?&gt;</c> for an object, a <c>List&lt;object?&gt;</c> for an
/// array, <c>long</c> for a whole number, <c>double</c> for any other, and strings, booleans and null.
/// </summary>
public static class PlainJson
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new LenientStringConverter() },
        // The described types come first; these options still decide how they are read and written.
        TypeInfoResolver = JsonTypeInfoResolver.Combine(StartUpJson.Default, new DefaultJsonTypeInfoResolver()),
    };

    private static readonly JsonSerializerOptions Reading = new(Compact) { Converters = { new PlainValueConverter() } };

    /// <summary>
    /// Has the options and the descriptions of the start-up documents built on a worker now, while the program starts:
    /// the text encoder alone takes some milliseconds to make.
    /// </summary>
    public static Task PrepareInBackground() => Task.Run(() => Reading.GetTypeInfo(typeof(UpdateInfo)));

    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static object? Parse(string json)
    {
        var reader = PlainJsonReader.Open(json);
        var value = PlainJsonReader.ReadValue(ref reader);
        reader.Read(); // throws on anything after the value
        return value;
    }

    /// <summary>The object that the text holds; null for no text, bad text or any other value.</summary>
    public static Dictionary<string, object?>? TryParseObject(string? json)
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : Parse(json) as Dictionary<string, object?>;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static Dictionary<string, object?> ParseObject(string json) =>
        Parse(json) as Dictionary<string, object?> ?? throw new JsonException("The text is not a JSON object.");

    /// <summary>Fills public fields and properties, matching their names in any letter case.</summary>
    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json.TrimStart('\uFEFF'), Reading);

    /// <summary>Writes plain values, and the public fields and properties of any other object.</summary>
    public static string Write(object? value, bool indented = false) => PlainJsonWriter.Write(value, indented, Compact);
}
