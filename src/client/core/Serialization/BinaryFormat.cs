using Krin.Base;

/// <summary>
/// Object graphs in the MS-NRBF format. Only file lists and plain values (texts, numbers, booleans, lists, maps) are
/// served, so reading foreign bytes never creates an object of a type that the bytes name.
/// </summary>
[Patchable]
public static class BinaryFormat
{
    public static byte[] Serialize(object Urobject) => NrbfWriter.Write(Urobject);

    /// <summary>Null for bad content; throws when the range does not fit the bytes.</summary>
    public static object? Deserialize(byte[] bytes, int index = 0, int size = int.MaxValue)
    {
        using var stream = new MemoryStream(bytes, index, Math.Min(bytes.Length - index, size), writable: false);
        try
        {
            return NrbfReader.Read(stream);
        }
        catch (Exception failure)
        {
            Log.Error("Deserialize error:" + failure.StackTrace + failure);
            return null;
        }
    }
}
