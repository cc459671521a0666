namespace VirOzurur;

/// <summary>A piece that reads and writes its own part of a map file.</summary>
public interface IPersistent
{
    void Save(PersistentDataWriter writer);

    void Load(PersistentDataReader reader, int version);
}

/// <summary>Reads the little-endian 32-bit values of a map file.</summary>
/// <exception cref="EndOfStreamException">Any read past the end of the file.</exception>
public sealed class PersistentDataReader(BinaryReader reader)
{
    public long Remaining => reader.BaseStream.Length - reader.BaseStream.Position;

    public int ReadInt() => reader.ReadInt32();

    public float ReadFloat() => reader.ReadSingle();

    public Vector2 ReadVector2() => new(ReadFloat(), ReadFloat());

    public Vector3 ReadVector3() => new(ReadFloat(), ReadFloat(), ReadFloat());

    public Vector4 ReadVector4() => new(ReadFloat(), ReadFloat(), ReadFloat(), ReadFloat());

    public Quaternion ReadQuaternion() => new(ReadFloat(), ReadFloat(), ReadFloat(), ReadFloat());
}

/// <summary>Writes the little-endian 32-bit values of a map file.</summary>
public sealed class PersistentDataWriter(BinaryWriter writer)
{
    public void Write(int value) => writer.Write(value);

    public void Write(float value) => writer.Write(value);

    public void Write(Vector2 value) => Floats(value.X, value.Y);

    public void Write(Vector3 value) => Floats(value.X, value.Y, value.Z);

    public void Write(Vector4 value) => Floats(value.X, value.Y, value.Z, value.W);

    public void Write(Quaternion value) => Floats(value.X, value.Y, value.Z, value.W);

    private void Floats(params ReadOnlySpan<float> values)
    {
        foreach (float value in values)
            writer.Write(value);
    }
}
