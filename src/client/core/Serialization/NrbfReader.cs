using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Krin.Base;

/// <summary>Turns decoded MS-NRBF records back into plain values and file lists, and refuses anything else.</summary>
internal sealed class NrbfReader(long payloadSize)
{
    /// <summary>Records can refer to each other in a circle.</summary>
    private const int MaxDepth = 64;

    private readonly Dictionary<SerializationRecordId, object?> done = [];

    public static object? Read(Stream payload) =>
        new NrbfReader(payload.Length).ToValue(NrbfDecoder.Decode(payload), 0);

    private object? ToValue(object? raw, int depth)
    {
        if (raw is PrimitiveTypeRecord primitive)
            return primitive.Value;
        if (raw is not SerializationRecord record)
            return raw;
        if (depth > MaxDepth)
            throw new SerializationException("The graph is nested too deeply.");

        if (!done.TryGetValue(record.Id, out var value))
            done[record.Id] = value = Build(record, depth + 1);
        return value;
    }

    private object Build(SerializationRecord record, int depth) =>
        record switch
        {
            // A run of nulls takes five bytes whatever its length, so the length is checked before it is allocated.
            SZArrayRecord<SerializationRecord> array when array.Length <= payloadSize => array
                .GetArray()
                .Select(item => ToValue(item, depth))
                .ToList(),
            ClassRecord map when map.TypeName.FullName == NrbfWriter.MapClass => BuildMap(map, depth),
            ClassRecord list when list.TypeName.FullName == typeof(hashCheck).FullName => hashCheck.FromPlainValue(
                list.MemberNames.ToDictionary(member => member, member => ToValue(list.GetRawValue(member), depth))
            ),
            _ => throw new SerializationException($"{record.TypeName.FullName} is not a type that may be read."),
        };

    private Dictionary<string, object?> BuildMap(ClassRecord map, int depth)
    {
        var keys = (List<object?>)ToValue(map.GetRawValue(NrbfWriter.MapKeys), depth)!;
        var values = (List<object?>)ToValue(map.GetRawValue(NrbfWriter.MapValues), depth)!;
        return keys.Zip(values).ToDictionary(pair => pair.First!.ToString()!, pair => pair.Second);
    }
}
