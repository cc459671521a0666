namespace basetools.DataCenterLite;

/// <summary>A base type, or a layout made of fields.</summary>
public interface IStructElement
{
    string GetName();

    int GetFieldCount();

    IStructFieldElement? GetFieldByIndex(int iIndex);

    IStructFieldElement? GetFieldByName(string strFieldName);

    bool IsBaseType();

    EN_DATATYPE_ID GetBaseTypeID();
}

/// <summary>A field of a layout.</summary>
public interface IStructFieldElement
{
    string GetName();

    IStructElement GetFieldTypeElement();

    /// <summary>0 for a single value, else the length of a static array.</summary>
    int GetCountProperty();

    bool IsPointerType();
}
