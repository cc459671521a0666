/*
 * Encodes a graph of plain values as one flat run of records. WriteGraph writes the header and the
 * library, then empties a queue that starts with the root. WriteRecord writes one queued object,
 * and WriteValue puts nulls and primitives in place but everything else as a reference, for which
 * IdOf hands out an id and queues the object. The ids and the queue belong to a single graph, so
 * each Write uses a new writer.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Krin.Base;

/// <summary>Writes the few MS-NRBF records that plain values and file lists need.</summary>
internal sealed class NrbfWriter(BinaryWriter output)
{
    /// <summary>
    /// NrbfReader recognises a map by this class name and fetches its halves by the two member
    /// names, so data already written depends on all three.
    /// </summary>
    public const string MapClass = "System.Collections.Hashtable";
    public const string MapKeys = "Keys";
    public const string MapValues = "Values";

    private const int RootId = 1;
    private const int LibraryId = 2;
    /// <summary>
    /// Declares a member as a plain object, so each value must carry its own type, as Primitive
    /// does.
    /// </summary>
    private const byte AnyObjectMember = 2;
    private const byte BooleanType = 1;
    private const byte DoubleType = 6;
    private const byte Int32Type = 8;
    private const byte Int64Type = 9;
    private const byte SingleType = 11;

    /// <summary>
    /// A queue in place of recursion keeps the call stack flat however deep the graph is.
    /// </summary>
    private readonly Queue<(int Id, object Value)> unwritten = new();
    /// <summary>
    /// Compares by identity: an object met twice, or in a circle, gets one record, while equal but
    /// separate lists keep their own.
    /// </summary>
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);

    public static byte[] Write(object root)
    {
        using var buffer = new MemoryStream();
        new NrbfWriter(new BinaryWriter(buffer)).WriteGraph(root);
        return buffer.ToArray();
    }

    private void WriteGraph(object root)
    {
        // The header has no id of its own; its first number is the root's id, which is why Begin
        // fits.
        Begin(SerializationRecordType.SerializedStreamHeader, RootId);
        output.Write(-1); // no header record
        output.Write(1); // major version
        output.Write(0); // minor version
        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        output.Write(typeof(NrbfWriter).Assembly.GetName().Name!);

        // Registered before any record is written, so that a reference back to the root finds id
        // 1.
        ids[root] = RootId;
        unwritten.Enqueue((RootId, root));
        while (unwritten.TryDequeue(out var next))
            WriteRecord(next.Id, next.Value);
        output.Write((byte)SerializationRecordType.MessageEnd);
    }

    private void WriteRecord(int id, object value)
    {
        // A primitive is only written inside another record, so a bare number as the root ends in
        // the default case.
        switch (value)
        {
            case string text:
                Begin(SerializationRecordType.BinaryObjectString, id);
                output.Write(text);
                break;
            case IDictionary map:
                // Keys and values become two arrays matched by position, each queued as a record
                // of its own. NrbfReader turns keys into text, so a key 5 comes back as "5".
                var halves = new Dictionary<string, object?>
                {
                    [MapKeys] = map.Keys.Cast<object>().ToArray(),
                    [MapValues] = map.Values.Cast<object>().ToArray(),
                };
                WriteClass(id, MapClass, halves, isSystemClass: true);
                break;
            case IList items:
                Begin(SerializationRecordType.ArraySingleObject, id);
                output.Write(items.Count);
                foreach (var item in items)
                    WriteValue(item);
                break;
            case IPlainValue plain:
                WriteClass(id, value.GetType().FullName!, plain.ToPlainValue(), isSystemClass: false);
                break;
            default:
                throw new SerializationException($"{value.GetType()} has no binary form.");
        }
    }

    private void WriteClass(int id, string name, Dictionary<string, object?> members, bool isSystemClass)
    {
        Begin(
            isSystemClass
                ? SerializationRecordType.SystemClassWithMembersAndTypes
                : SerializationRecordType.ClassWithMembersAndTypes,
            id
        );
        output.Write(name);
        output.Write(members.Count);
        foreach (var member in members.Keys)
            output.Write(member);
        // One type byte for each member, written without a length because the count stands above.
        output.Write(Enumerable.Repeat(AnyObjectMember, members.Count).ToArray());
        if (!isSystemClass)
            output.Write(LibraryId);
        // Values must follow in the order of the names; both loops walk the same unchanged
        // dictionary.
        foreach (var value in members.Values)
            WriteValue(value);
    }

    private void WriteValue(object? value)
    {
        switch (value)
        {
            case null:
                output.Write((byte)SerializationRecordType.ObjectNull);
                break;
            case bool flag:
                Primitive(BooleanType).Write(flag);
                break;
            case int number:
                Primitive(Int32Type).Write(number);
                break;
            case long number:
                Primitive(Int64Type).Write(number);
                break;
            case float number:
                Primitive(SingleType).Write(number);
                break;
            case double number:
                Primitive(DoubleType).Write(number);
                break;
            default:
                // The reference may come before the record it points to, which is written when the
                // queue reaches it.
                Begin(SerializationRecordType.MemberReference, IdOf(value));
                break;
        }
    }

    private int IdOf(object value)
    {
        if (!ids.TryGetValue(value, out var id))
        {
            // Objects share the number space with the library's id 2. The root is already counted,
            // so the first new object gets 2 + 1 = 3.
            ids[value] = id = LibraryId + ids.Count;
            unwritten.Enqueue((id, value));
        }
        return id;
    }

    /// <summary>
    /// Returns the writer so that the caller adds the value straight after its type code.
    /// </summary>
    private BinaryWriter Primitive(byte type)
    {
        output.Write((byte)SerializationRecordType.MemberPrimitiveTyped);
        output.Write(type);
        return output;
    }

    private void Begin(SerializationRecordType type, int id)
    {
        output.Write((byte)type);
        output.Write(id);
    }
}
