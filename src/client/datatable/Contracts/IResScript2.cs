namespace basetools;

/// <summary>The description of a data set: an XML file read into a tree of nodes.</summary>
public interface IResScript2
{
    bool LoadResScript(string strFileName, IExternalFileSystem? pFileSystem);

    IResObject2 GetResObjectRoot();

    string GetLastError();
}

/// <summary>A node of a description.</summary>
public interface IResObject2
{
    string GetObjectName();

    uint GetID();

    int GetSubObjectCount();

    /// <summary>The first child of that name.</summary>
    IResObject2? GetSubObjectByName(string strObjectName);

    IResObject2? GetSubObjectByIndex(int dwIndex);

    string GetPropertyString(string strPropertyName, string strDefaultVal);

    /// <summary>The default stands only for an absent property; one that is not a number throws.</summary>
    int GetPropertyInt(string strPropertyName, int iDefaultValue);
}
