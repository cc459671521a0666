/*
 * Keeps a description in memory as a tree of nodes with names, ids, text properties and ordered
 * children. A child is created through its parent, which takes a fresh id from the script and
 * registers the child there. The accessors then fill in the name and properties and, for the
 * tagged form, replace the id with the stored one. Lookups answer a missing child with null and a
 * missing property with the caller's default.
 */
namespace basetools;

/// <inheritdoc cref="IResObject2"/>
public sealed class CResObject2(CResScript2 m_oScript, uint m_iID) : IResObject2
{
    private readonly List<CResObject2> m_lsChildren = [];
    private readonly Dictionary<string, string> m_mapProperty = [];
    private string m_strObjName = "";

    /// <summary>This node and all below it, each before its children.</summary>
    internal IEnumerable<CResObject2> Tree
    {
        // Children are pushed last to first so that the first is popped next: a root with children
        // a and b, where a holds c, gives root, a, c, b.
        get
        {
            var pending = new Stack<CResObject2>([this]);
            while (pending.TryPop(out var node))
            {
                yield return node;
                for (int i = node.m_lsChildren.Count - 1; i >= 0; i--)
                    pending.Push(node.m_lsChildren[i]);
            }
        }
    }

    public string GetObjectName() => m_strObjName;

    public uint GetID() => m_iID;

    public int GetSubObjectCount() => m_lsChildren.Count;

    public IResObject2? GetSubObjectByName(string strObjectName) =>
        m_lsChildren.Find(child => child.m_strObjName == strObjectName);

    public IResObject2? GetSubObjectByIndex(int dwIndex) => m_lsChildren.ElementAtOrDefault(dwIndex);

    public string GetPropertyString(string strPropertyName, string strDefaultVal) =>
        m_mapProperty.GetValueOrDefault(strPropertyName, strDefaultVal);

    public int GetPropertyInt(string strPropertyName, int iDefaultValue) =>
        m_mapProperty.TryGetValue(strPropertyName, out string? text) ? int.Parse(text) : iDefaultValue;

    public void SetObjectName(string strName) => m_strObjName = strName;

    public CResObject2 CreateChildObject()
    {
        var child = new CResObject2(m_oScript, m_oScript.AllocNodeID());
        m_lsChildren.Add(child);
        m_oScript.RegisterNode(child.GetID(), child);
        return child;
    }

    /// <returns>False for a reserved name.</returns>
    public bool SetPropertyString(string strPropertyName, string strValue)
    {
        // The accessors pass on all attributes of an element, so this check is what keeps the
        // tagged form's id and name out of the properties.
        if (CReserveKey.IsReserveKey(strPropertyName))
            return false;
        m_mapProperty[strPropertyName] = strValue;
        return true;
    }

    public void ClearAllPropertys() => m_mapProperty.Clear();

    public void ClearAllChildren() => m_lsChildren.Clear();

    /// <summary>
    /// Does not touch the script's map, so the node has to be registered again afterwards, as the
    /// tagged load does.
    /// </summary>
    internal void SetID(uint id) => m_iID = id;
}

/// <summary>The attributes in which the tagged form keeps a node's id and name.</summary>
public static class CReserveKey
{
    internal const string NodeID = "_r_nid_";
    internal const string NodeName = "_r_nname_";

    public static bool IsReserveKey(string strKey) => strKey is NodeID or NodeName;
}

internal static class ResObjectExtensions
{
    public static IEnumerable<IResObject2> Children(this IResObject2 node) =>
        Enumerable.Range(0, node.GetSubObjectCount()).Select(index => node.GetSubObjectByIndex(index)!);
}
