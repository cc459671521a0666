namespace basetools;

/// <summary>One data set, whose files can be exported to Lua tables. A false result leaves its reason in <see cref="GetLastError"/>.</summary>
public interface IDataCenterLite
{
    string GetLastError();

    bool OpenDataSet(string strDataSetFile, string strBinDataDirectory, IExternalFileSystem? pFileSystem);

    /// <summary>Writes a data file, or all of them for a negative id, into the table at the stack position.</summary>
    bool ExportDataToLua(ILuaInstance pLuaInstance, int iTablePos, int iFileID);
}
