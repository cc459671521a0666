/*
 * Reads numbers and strings from a byte array that several cursors may share. An area is a start
 * and a length within that array, and the current position counts from its start. SetStream gives
 * a cursor its area; TakeArea splits off a further cursor over the same bytes without copying.
 * Numbers go through Take, which checks the remaining bytes, while the two subclasses supply the
 * byte order.
 */
using System.Buffers.Binary;
using System.Text;

namespace basetools.DataCenterLite;

/// <summary>A cursor over one area of a file's bytes. Reading past the area throws <see cref="InvalidDataException"/>.</summary>
public abstract class CStreamReaderBase
{
    private byte[] m_arrStream = [];
    private int m_iStart;
    private int m_iLen;
    private int m_iCurrentPos;
    private Encoding m_pStringEncoding = Encoding.UTF8;

    /// <summary>
    /// SetPosition may go past the end, so the difference is held at 0 and the next read fails its
    /// check.
    /// </summary>
    internal int Remaining => Math.Max(m_iLen - m_iCurrentPos, 0);

    /// <summary>An empty cursor of the same byte order.</summary>
    public abstract CStreamReaderBase Clone();

    public abstract ushort ReadUINT16();
    public abstract uint ReadUINT32();
    public abstract ulong ReadUINT64();

    public void SetStream(byte[] arrStream, int iStartPos, int iLen, Encoding pEncoding) =>
        (m_arrStream, m_iStart, m_iLen, m_iCurrentPos, m_pStringEncoding) = (arrStream, iStartPos, iLen, 0, pEncoding);

    public void SetPosition(int iPos) => m_iCurrentPos = iPos;

    public int GetPosition() => m_iCurrentPos;

    public void __AssertRemainBytes(long iNums)
    {
        if (iNums > Remaining)
            throw new InvalidDataException("已达数据流尾");
    }

    public byte ReadUINT8() => Take(1)[0];

    public sbyte ReadINT8() => (sbyte)ReadUINT8();

    public short ReadINT16() => (short)ReadUINT16();

    public int ReadINT32() => (int)ReadUINT32();

    public long ReadINT64() => (long)ReadUINT64();

    public float ReadFLOAT() => BitConverter.UInt32BitsToSingle(ReadUINT32());

    public double ReadDOUBLE() => BitConverter.UInt64BitsToDouble(ReadUINT64());

    /// <summary>Reads a field of so many bytes whose last is zero; failing that, and for capacity 0, up to the first zero.</summary>
    public string ReadSTRING(int iCapacity)
    {
        __AssertRemainBytes(iCapacity);
        // The empty case is kept apart because a position past the end may lie outside the array,
        // where AsSpan would throw a different exception.
        var rest = Remaining == 0 ? [] : m_arrStream.AsSpan(m_iStart + m_iCurrentPos, Remaining);
        // With capacity 4, the bytes 41 42 43 00 give length 3 and the cursor moves by 4. The
        // bytes 41 00 43 44 do not end in zero, so the length is 1 and the cursor moves by 2, not
        // by the capacity.
        int length = iCapacity > 0 && rest[iCapacity - 1] == 0 ? iCapacity - 1 : rest.IndexOf((byte)0);
        if (length < 0)
            throw new InvalidDataException("字符串读取错误, 流数据中未发现结束符");
        m_iCurrentPos += length + 1;
        return m_pStringEncoding.GetString(rest[..length]);
    }

    /// <summary>A cursor over the next so many bytes, which this one passes over.</summary>
    internal CStreamReaderBase TakeArea(ulong length)
    {
        // Saturating keeps a length above long.MaxValue positive, so the check refuses it; a plain
        // cast would make it negative and let it through. Once checked, the length fits an int.
        __AssertRemainBytes(long.CreateSaturating(length));
        var area = Clone();
        area.SetStream(m_arrStream, m_iStart + m_iCurrentPos, (int)length, m_pStringEncoding);
        m_iCurrentPos += (int)length;
        return area;
    }

    private protected ReadOnlySpan<byte> Take(int count)
    {
        __AssertRemainBytes(count);
        m_iCurrentPos += count;
        // The position has already moved, so the span starts count bytes back.
        return m_arrStream.AsSpan(m_iStart + m_iCurrentPos - count, count);
    }
}

/// <inheritdoc/>
public sealed class CStreamReader_LittleEndian : CStreamReaderBase
{
    public override CStreamReaderBase Clone() => new CStreamReader_LittleEndian();

    /// <summary>
    /// The bytes 01 00 give 1 here and 256 in the big-endian reader.
    /// </summary>
    public override ushort ReadUINT16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort)));

    public override uint ReadUINT32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(sizeof(uint)));

    public override ulong ReadUINT64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(sizeof(ulong)));
}

/// <inheritdoc/>
public sealed class CStreamReader_BigEndian : CStreamReaderBase
{
    public override CStreamReaderBase Clone() => new CStreamReader_BigEndian();

    public override ushort ReadUINT16() => BinaryPrimitives.ReadUInt16BigEndian(Take(sizeof(ushort)));

    public override uint ReadUINT32() => BinaryPrimitives.ReadUInt32BigEndian(Take(sizeof(uint)));

    public override ulong ReadUINT64() => BinaryPrimitives.ReadUInt64BigEndian(Take(sizeof(ulong)));
}
