namespace basetools.DataCenterLite;

/// <summary>The encodings of a data file's texts.</summary>
public enum EN_STRING_ENCODING
{
    enStringEncoding_gbk,
    enStringEncoding_utf8,
    enStringEncoding_max,
}

/// <summary>One data file as the description gives it.</summary>
public sealed class TDataFileInfo(IResObject2 node)
{
    public readonly int iFileID = node.GetPropertyInt("FILEID", 0);
    public readonly string strBinFileName = node.GetPropertyString("BIN_FILE_NAME", "");
    public readonly int iIndexNums = node.GetPropertyInt("INDEX_NUMS", 0);
    public readonly uint dwRecordLen = (uint)node.GetPropertyInt("RECORD_LEN", 0);

    /// <summary>0 is GBK, anything else UTF-8.</summary>
    public readonly int iStringEncoding = node.GetPropertyInt("STR_ENCODING", 0);
    public readonly int iIsLittleEndian = node.GetPropertyInt("LITTLE_ENDIAN", 1);

    /// <summary>The layout of the records.</summary>
    public readonly string strStructName = node.GetPropertyString("STRCUT_NAME", "");

    /// <summary>The layout of each index's entries.</summary>
    public readonly string[] arrIndexStruct =
    [
        .. Enumerable
            .InfiniteSequence(0, 1)
            .Select(index => node.GetPropertyString($"INDEX_NAME_{index}", ""))
            .TakeWhile(name => name.Length > 0),
    ];
}
