namespace basetools.DataCenterLite;

/// <summary>Takes the index entries of a data file, then its records.</summary>
public interface IDataObjectCreator
{
    bool OnCreateDataObject(int iFileID, IDataChunk pDataChunk, int iObjNums);

    bool OnCreateIndexObject(int iFileID, int iIndexID, IDataChunk pDataChunk, int iObjNums);

    string GetLastError();
}
