using System.ComponentModel;
using System.Text.Json;

namespace DezeveRera.RuvG;

/// <summary>JSON conversions with the library's default settings.</summary>
public static class JsonHelper
{
    public static string ToJson(object value) => JsonSerializer.Serialize(value, value.GetType());

    public static T FromJson<T>(string value)
    {
        var result = JsonSerializer.Deserialize<T>(value)!;
        (result as ISupportInitialize)?.EndInit();
        return result;
    }

    /// <summary>Reads each non-empty piece between the separators, dropping the pieces that read as null.</summary>
    public static T[] FromJsonArr<T>(string value, char[] toSplit) =>
        [
            .. value
                .Split(toSplit, StringSplitOptions.RemoveEmptyEntries)
                .Select(FromJson<T>)
                .Where(item => item is not null),
        ];
}
