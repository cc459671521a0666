namespace basetools.DataCenterLite;

/// <summary>The start of a data file. Its size and its source's MD5 are there for people and are not checked.</summary>
public readonly record struct TDataTrunkHead(
    uint dwMagic,
    uint dwFileSize,
    ushort wIndexNums,
    uint dwRecordLen,
    uint dwRecordNums,
    string szSrcMd5
)
{
    private const uint Magic = 0xFFEEDDBB;
    private const int Md5Field = 33;

    internal static TDataTrunkHead Read(CStreamReaderBase file)
    {
        var head = new TDataTrunkHead(
            file.ReadUINT32(),
            file.ReadUINT32(),
            file.ReadUINT16(),
            file.ReadUINT32(),
            file.ReadUINT32(),
            file.ReadSTRING(Md5Field)
        );
        return head.dwMagic == Magic ? head : throw new InvalidDataException("文件识别标记错误");
    }
}

/// <summary>The length of one index, and of each of its entries.</summary>
public readonly record struct TDataIndexHead(uint dwStartByte, uint dwLen, uint dwKeyLen)
{
    internal int EntryCount => dwKeyLen == 0 ? 0 : (int)(dwLen / dwKeyLen);

    internal static TDataIndexHead Read(CStreamReaderBase file) =>
        new(file.ReadUINT32(), file.ReadUINT32(), file.ReadUINT32());
}
