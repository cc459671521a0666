/*
 * Loads a description file into a tree below one root object, which stays the same across loads.
 * The serializer yields an XML document, and a mark on its top element decides the form. The plain
 * form is copied under ids allocated here, while the tagged form brings its own, which are checked
 * after the copy. Nodes call back for an id and for registration as they create children, so the
 * id counter and the map change during the copy.
 */
namespace basetools;

/// <summary>The encoding that a description's XML declaration names.</summary>
public enum ENCODE_MODE
{
    enAnsi,
    enUtf8,
}

/// <inheritdoc cref="IResScript2"/>
public sealed class CResScript2 : ErrorKeeper, IResScript2
{
    private readonly Dictionary<uint, CResObject2> m_mapAllObjects = [];
    private readonly CResObject2 m_pRootObject;
    private uint m_dwMaxNodeID;

    public CResScript2(uint dwStartID)
    {
        m_pRootObject = new CResObject2(this, m_dwMaxNodeID = dwStartID);
        m_pRootObject.SetObjectName("root");
        RegisterNode(dwStartID, m_pRootObject);
    }

    public ENCODE_MODE m_enFileEncode { get; private set; }

    /// <summary>Whether the last file read was in the coded form.</summary>
    public bool m_bEncrypt { get; private set; }

    public IResObject2 GetResObjectRoot() => m_pRootObject;

    public uint AllocNodeID() => ++m_dwMaxNodeID;

    public void RegisterNode(uint dwNodeID, CResObject2 oResObj) => m_mapAllObjects[dwNodeID] = oResObj;

    public bool LoadResScript(string strFileName, IExternalFileSystem? pFileSystem)
    {
        var serializer = new CResScriptSerializer();
        var document = serializer.LoadFromFile(strFileName, pFileSystem ?? new CDefaultFileSystem(), out bool wasCoded);
        m_bEncrypt = wasCoded;
        // The tree is cleared only after this test, so a file that cannot be read or parsed leaves
        // the former tree in place.
        if (document?.DocumentElement is not { } top)
            return Fail(serializer.GetLastError());

        m_enFileEncode = CResScriptSerializer.GetXmlEncoding(document);
        m_pRootObject.ClearAllChildren();
        m_pRootObject.ClearAllPropertys();
        if (new CXMLNodeAccessor(top) is var tagged && tagged.IsResScriptXML())
            return LoadTagged(tagged);
        new CRawXMLNodeAccessor(top).AssignToResObject(m_pRootObject);
        return true;
    }

    private bool LoadTagged(CXMLNodeAccessor top)
    {
        if (top.GetFirstChild() is not { } root)
            return Fail("RootElement 结点为null, 脚本文件已经损坏. 如果不是手工编辑文件, 请联系开发人员.");
        root.AssignToResObject(m_pRootObject);
        // The copy registered each child under a temporary id, so the map is emptied and filled
        // again from the stored ids, and the counter restarts at the file's own maximum.
        m_dwMaxNodeID = top.GetMaxNodeID();
        m_mapAllObjects.Clear();
        return m_pRootObject.Tree.All(RegisterChecked);
    }

    private bool RegisterChecked(CResObject2 node)
    {
        if (!m_mapAllObjects.TryAdd(node.GetID(), node))
            return Fail($"注册结点时发现重复的ObjID: {node.GetID()}");
        // With a maximum of 7, id 7 passes and 8 fails, since AllocNodeID would later hand out 8 a
        // second time.
        return node.GetID() <= m_dwMaxNodeID
            || Fail($"注册结点时ID产生异常,  ObjID: {node.GetID()}     MaxObjID:{m_dwMaxNodeID} ");
    }
}
