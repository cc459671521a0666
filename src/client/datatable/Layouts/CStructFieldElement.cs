namespace basetools.DataCenterLite;

/// <inheritdoc cref="IStructFieldElement"/>
public sealed class CStructFieldElement(
    string m_strName,
    IStructElement m_pFieldType,
    int m_iCountProperty = 0,
    bool m_bIsPointer = false
) : IStructFieldElement
{
    public string GetName() => m_strName;

    public IStructElement GetFieldTypeElement() => m_pFieldType;

    public int GetCountProperty() => m_iCountProperty;

    public bool IsPointerType() => m_bIsPointer;

    public void SetName(string strName) => m_strName = strName;

    public void SetFieldTypeElement(IStructElement pFieldType) => m_pFieldType = pFieldType;

    public void SetCountProperty(int iCount) => m_iCountProperty = iCount;

    public void SetAsPointer(bool bIsPointer) => m_bIsPointer = bIsPointer;
}
