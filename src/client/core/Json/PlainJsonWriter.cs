using System.Buffers;
using System.Collections;
using System.Text;
using System.Text.Json;

namespace Krin.Base;

/// <summary>Writes plain values directly, which spares start-up the serialiser's reflection.</summary>
internal static class PlainJsonWriter
{
    public static string Write(object? value, bool indented, JsonSerializerOptions others)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions
        {
            Indented = indented,
            NewLine = "\n",
            Encoder = others.Encoder,
        };
        using (var writer = new Utf8JsonWriter(buffer, options))
            WriteValue(writer, value, others);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value, JsonSerializerOptions others)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int or uint or long:
                writer.WriteNumberValue(Convert.ToInt64(value));
                break;
            case float number when float.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case double number when double.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case IDictionary map:
                writer.WriteStartObject();
                foreach (DictionaryEntry entry in map)
                {
                    writer.WritePropertyName(entry.Key.ToString() ?? "");
                    WriteValue(writer, entry.Value, others);
                }
                writer.WriteEndObject();
                break;
            case IList items and not byte[]:
                writer.WriteStartArray();
                foreach (var item in items)
                    WriteValue(writer, item, others);
                writer.WriteEndArray();
                break;
            case IPlainValue plain:
                WriteValue(writer, plain.ToPlainValue(), others);
                break;
            default:
                JsonSerializer.Serialize(writer, value, value.GetType(), others);
                break;
        }
    }
}
