/*
 * Keeps the description and the reader of each data file in two arrays indexed by file id.
 * LoadFileList sizes both by the number of child nodes; then, child by child, Register stores the
 * description and OpenChunk prepares the CDataChunk, until one fails. The getters give null for an
 * id outside the arrays.
 */
namespace basetools.DataCenterLite;

/// <summary>The data files of a data set, by their ids.</summary>
public sealed class CFileManager : ErrorKeeper
{
    private TDataFileInfo?[] m_arrFileInfo = [];
    private CDataChunk?[] m_arrDataChunk = [];

    public int GetFileNums() => m_arrFileInfo.Length;

    public TDataFileInfo? GetFileInfo(int iFileID) => m_arrFileInfo.ElementAtOrDefault(iFileID);

    public CDataChunk? GetDataChunk(int iFileID) => m_arrDataChunk.ElementAtOrDefault(iFileID);

    /// <summary>Takes a file for each child, and checks that it exists.</summary>
    public bool LoadFileList(IResObject2? pFileInfoNode, string strBinDataDirectory, IExternalFileSystem pFileSystem)
    {
        if (pFileInfoNode is null)
            return Fail("pFileInfoNode == null");
        // New arrays drop whatever an earlier call loaded.
        m_arrFileInfo = new TDataFileInfo[pFileInfoNode.GetSubObjectCount()];
        m_arrDataChunk = new CDataChunk[m_arrFileInfo.Length];
        return pFileInfoNode
            .Children()
            .Select(node => new TDataFileInfo(node))
            .All(info => Register(info) && OpenChunk(info, strBinDataDirectory, pFileSystem));
    }

    private bool Register(TDataFileInfo info)
    {
        // With three files the ids 0 to 2 are accepted and 3 is refused. As repeats are refused
        // too, the files fill the slots without gaps.
        if (info.iFileID < 0 || info.iFileID >= GetFileNums())
            return Fail($"文件ID异常.  iFileID:{info.iFileID}  > {GetFileNums()}");
        if (m_arrFileInfo[info.iFileID] is not null)
            return Fail($"存在多个ID相同的数据块.  iFileID:{info.iFileID}");
        if (info.strBinFileName.Length == 0)
            return Fail("bin文件名为NULL");
        m_arrFileInfo[info.iFileID] = info;
        return true;
    }

    private bool OpenChunk(TDataFileInfo info, string directory, IExternalFileSystem files)
    {
        // Without a directory the name stands alone, as a leading slash would make it an absolute
        // path.
        string path = string.IsNullOrEmpty(directory) ? info.strBinFileName : $"{directory}/{info.strBinFileName}";
        var encoding =
            info.iStringEncoding == 0
                ? EN_STRING_ENCODING.enStringEncoding_gbk
                : EN_STRING_ENCODING.enStringEncoding_utf8;
        var chunk = new CDataChunk();
        if (!chunk.Init(info.iFileID, path, files, info.iIsLittleEndian != 0, encoding))
            return Fail($"加载数据文件发生错误.  FileID:{info.iFileID}   Reason:{chunk.GetLastError()}");
        m_arrDataChunk[info.iFileID] = chunk;
        return true;
    }
}
