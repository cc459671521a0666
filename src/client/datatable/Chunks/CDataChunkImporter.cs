/*
 * Decodes typed values from a data file. Scalars and arrays of fixed length are read in place from
 * m_pMainData, which moves forward; for strings and dynamic arrays it holds only a 32-bit offset,
 * which FollowOffset turns into a position in m_pVarLenData. Values must therefore be asked for in
 * the order in which the file holds them.
 */
namespace basetools.DataCenterLite;

/// <summary>Reads values from the index or record area, and follows their offsets into the variable-length area.</summary>
public sealed class CDataChunkImporter(CStreamReaderBase m_pMainData, CStreamReaderBase m_pVarLenData) : IDataChunk
{
    public const int Dynamic = -1;

    public uint ObjectLength { get; set; }

    public byte ReadUINT8() => m_pMainData.ReadUINT8();

    public ushort ReadUINT16() => m_pMainData.ReadUINT16();

    public uint ReadUINT32() => m_pMainData.ReadUINT32();

    public ulong ReadUINT64() => m_pMainData.ReadUINT64();

    public sbyte ReadINT8() => m_pMainData.ReadINT8();

    public short ReadINT16() => m_pMainData.ReadINT16();

    public int ReadINT32() => m_pMainData.ReadINT32();

    public long ReadINT64() => m_pMainData.ReadINT64();

    public float ReadFLOAT() => m_pMainData.ReadFLOAT();

    public double ReadDOUBLE() => m_pMainData.ReadDOUBLE();

    public string ReadSTRING() => FollowOffset().ReadSTRING(0);

    public byte[] ReadUINT8_Array(int iLength) => ReadArray(iLength, static area => area.ReadUINT8());

    public ushort[] ReadUINT16_Array(int iLength) => ReadArray(iLength, static area => area.ReadUINT16());

    public uint[] ReadUINT32_Array(int iLength) => ReadArray(iLength, static area => area.ReadUINT32());

    public ulong[] ReadUINT64_Array(int iLength) => ReadArray(iLength, static area => area.ReadUINT64());

    public sbyte[] ReadINT8_Array(int iLength) => ReadArray(iLength, static area => area.ReadINT8());

    public short[] ReadINT16_Array(int iLength) => ReadArray(iLength, static area => area.ReadINT16());

    public int[] ReadINT32_Array(int iLength) => ReadArray(iLength, static area => area.ReadINT32());

    public long[] ReadINT64_Array(int iLength) => ReadArray(iLength, static area => area.ReadINT64());

    public float[] ReadFLOAT_Array(int iLength) => ReadArray(iLength, static area => area.ReadFLOAT());

    public double[] ReadDOUBLE_Array(int iLength) => ReadArray(iLength, static area => area.ReadDOUBLE());

    public string[] ReadSTRING_Array(int iLength)
    {
        if (iLength < 0)
            throw new InvalidDataException("动态不支持字符串类型");
        // The elements are offsets of four bytes each, so the whole list is checked before the
        // array is made.
        m_pMainData.__AssertRemainBytes((long)iLength * sizeof(uint));
        return [.. Enumerable.Range(0, iLength).Select(_ => ReadSTRING())];
    }

    private CStreamReaderBase FollowOffset()
    {
        // The offset counts from the start of the variable-length area. One above int.MaxValue is
        // held at that value instead of turning negative, so the next read fails as past the end.
        m_pVarLenData.SetPosition(int.CreateSaturating(m_pMainData.ReadUINT32()));
        return m_pVarLenData;
    }

    private unsafe T[] ReadArray<T>(int length, Func<CStreamReaderBase, T> read)
        where T : unmanaged
    {
        // An int array of length 3 takes 12 bytes in place. With Dynamic the main area gives an
        // offset, say 16: the count is read at 16 and the elements from 20. Other negative lengths
        // are refused below.
        var area = length == Dynamic ? FollowOffset() : m_pMainData;
        int count = length == Dynamic ? area.ReadINT32() : length;
        if (count < 0)
            throw new InvalidDataException($"数组长度异常: {count}");
        // Checked before the array is made, so a wrong count cannot ask for more memory than the
        // area has bytes. The product is a long and cannot overflow.
        area.__AssertRemainBytes((long)count * sizeof(T));
        var values = new T[count];
        for (int i = 0; i < count; i++)
            values[i] = read(area);
        return values;
    }
}
