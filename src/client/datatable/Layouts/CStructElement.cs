namespace basetools.DataCenterLite;

/// <inheritdoc cref="IStructElement"/>
public sealed class CStructElement(
    string m_strName = "",
    EN_DATATYPE_ID m_enBaseTypeID = EN_DATATYPE_ID.en_DATATYPE_MAX
) : IStructElement
{
    private readonly List<CStructFieldElement> m_arrField = [];

    public string GetName() => IsBaseType() ? CBasetype.GetDisplayName(m_enBaseTypeID) : m_strName;

    public int GetFieldCount() => m_arrField.Count;

    public IStructFieldElement? GetFieldByIndex(int iIndex) => m_arrField.ElementAtOrDefault(iIndex);

    public IStructFieldElement? GetFieldByName(string strFieldName) =>
        m_arrField.Find(field => field.GetName() == strFieldName);

    public bool IsBaseType() => m_enBaseTypeID != EN_DATATYPE_ID.en_DATATYPE_MAX;

    public EN_DATATYPE_ID GetBaseTypeID() => m_enBaseTypeID;

    public void SetName(string strName) => m_strName = strName;

    public void SetBaseTypeID(EN_DATATYPE_ID enBaseTypeID) => m_enBaseTypeID = enBaseTypeID;

    /// <returns>False when it has a field of that name already.</returns>
    public bool AddField(CStructFieldElement pFieldElement)
    {
        if (GetFieldByName(pFieldElement.GetName()) is not null)
            return false;
        m_arrField.Add(pFieldElement);
        return true;
    }
}
