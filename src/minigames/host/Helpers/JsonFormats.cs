using System.Text.Json;

namespace xq;

/// <summary>
/// Serializer settings that a class keeps for every opening: made read-only once set up, so that no opening can
/// change how the next one reads or writes.
/// </summary>
public static class JsonFormats
{
    /// <summary>The settings, made read-only; the reflection-based resolver is put in where none was chosen.</summary>
    public static JsonSerializerOptions Fixed(JsonSerializerOptions options)
    {
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
