/*
 * Opens a data set from its description and exports its tables to Lua. OpenDataSet loads the
 * description as a script, then gives the FileInfo node to the file manager and the StructDefine
 * node to the layout manager; it must succeed before ExportDataToLua is called. Export has a chunk
 * read its data file and feed a CExportDataToLua, which knows both managers.
 */
namespace basetools.DataCenterLite;

/// <inheritdoc cref="IDataCenterLite"/>
public sealed class CDataCenterLite(IBaseToolsLib m_pBaseLib) : ErrorKeeper, IDataCenterLite
{
    private const string FilesNode = "FileInfo";
    private const string LayoutsNode = "StructDefine";

    private readonly CFileManager m_pDataFileMgr = new();
    private readonly CStructElementMgr m_pStructMgr = new();

    public bool Init(IBaseToolsLib pBaseLib)
    {
        m_pBaseLib = pBaseLib;
        return true;
    }

    /// <remarks>
    /// A node id or a number in the description that is no 32-bit number fails with its reason, so that a
    /// damaged data set ends in a false result like any other fault of its file.
    /// </remarks>
    public bool OpenDataSet(string strDataSetFile, string strBinDataDirectory, IExternalFileSystem? pFileSystem)
    {
        try
        {
            return Open(strDataSetFile, strBinDataDirectory, pFileSystem ?? new CDefaultFileSystem());
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            return Fail($"数据集文件损坏, {error.Message}");
        }
    }

    private bool Open(string strDataSetFile, string strBinDataDirectory, IExternalFileSystem pFileSystem)
    {
        var script = m_pBaseLib.CreateResScript(0);
        if (!script.LoadResScript(strDataSetFile, pFileSystem))
            return Fail(script.GetLastError());

        if (script.GetResObjectRoot().GetSubObjectByName(FilesNode) is not { } files)
            return FailWithout(FilesNode);
        // Registers the files and checks that they exist; their contents are read only at export.
        if (!m_pDataFileMgr.LoadFileList(files, strBinDataDirectory, pFileSystem))
            return Fail(m_pDataFileMgr.GetLastError());

        if (script.GetResObjectRoot().GetSubObjectByName(LayoutsNode) is not { } layouts)
            return FailWithout(LayoutsNode);
        return m_pStructMgr.LoadStruct(layouts) || Fail(m_pStructMgr.GetLastError());
    }

    public bool ExportDataToLua(ILuaInstance pLuaInstance, int iTablePos, int iFileID)
    {
        // One exporter serves the whole call. A negative id means all files in the order of their
        // ids, and All stops at the first failure, so later files are not exported.
        var export = new CExportDataToLua(m_pStructMgr, m_pDataFileMgr, pLuaInstance, iTablePos);
        return iFileID < 0
            ? Enumerable.Range(0, m_pDataFileMgr.GetFileNums()).All(id => Export(id, export))
            : Export(iFileID, export);
    }

    private bool FailWithout(string node) => Fail($"数据集文件损坏, 找不到{node}结点");

    private bool Export(int fileID, CExportDataToLua export)
    {
        if (m_pDataFileMgr.GetFileInfo(fileID) is not { } info)
            return Fail($"指定的数据文件不存在, id = {fileID}");
        if (m_pDataFileMgr.GetDataChunk(fileID) is not { } chunk)
            return Fail($"指定的数据文件不存在, iFileID={fileID}   FileName:{info.strBinFileName}");
        // The exporter's own reason is preferred. When it has none, as for a file that ends too
        // early in its head, the chunk's reason is passed on.
        return chunk.LoadDataArea(export)
            || Fail(export.GetLastError() is { Length: > 0 } reason ? reason : chunk.GetLastError());
    }
}
