namespace basetools.DataCenterLite;

/// <summary>Reads the values of records one after another. An array's length is -1 for a dynamic array, which brings its own.</summary>
public interface IDataChunk
{
    /// <summary>The bytes that the file gives to each of the records or index entries that come next.</summary>
    uint ObjectLength { get; }

    byte ReadUINT8();
    ushort ReadUINT16();
    uint ReadUINT32();
    ulong ReadUINT64();
    sbyte ReadINT8();
    short ReadINT16();
    int ReadINT32();
    long ReadINT64();
    float ReadFLOAT();
    double ReadDOUBLE();
    string ReadSTRING();

    byte[] ReadUINT8_Array(int iLength);
    ushort[] ReadUINT16_Array(int iLength);
    uint[] ReadUINT32_Array(int iLength);
    ulong[] ReadUINT64_Array(int iLength);
    sbyte[] ReadINT8_Array(int iLength);
    short[] ReadINT16_Array(int iLength);
    int[] ReadINT32_Array(int iLength);
    long[] ReadINT64_Array(int iLength);
    float[] ReadFLOAT_Array(int iLength);
    double[] ReadDOUBLE_Array(int iLength);
    string[] ReadSTRING_Array(int iLength);
}
