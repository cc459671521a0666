namespace basetools;

/// <summary>Where the data-table library reads its files.</summary>
public interface IExternalFileSystem
{
    /// <summary>Null when the file cannot be read.</summary>
    byte[]? ReadAllBytes(string strFilePath);

    bool IsFileExist(string strFilePath);

    string GetLastError();
}
