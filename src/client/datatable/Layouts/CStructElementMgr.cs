namespace basetools.DataCenterLite;

/// <summary>The layouts of one data centre by name: the base types, their dynamic arrays, and those of the data set.</summary>
public sealed class CStructElementMgr : ErrorKeeper
{
    private static readonly string[] DynamicArrays =
    [
        "TInt8Array",
        "TUint8Array",
        "TInt16Array",
        "TUint16Array",
        "TInt32Array",
        "TUint32Array",
        "TInt64Array",
        "TUint64Array",
        "TFloatArray",
        "TDoubleArray",
    ];

    private readonly Dictionary<string, CStructElement> m_mapStructDef = [];

    public CStructElementMgr()
    {
        for (var type = EN_DATATYPE_ID.en_DATATYPE_MIN; type < EN_DATATYPE_ID.en_DATATYPE_MAX; type++)
            m_mapStructDef[CBasetype.GetOrmTypeName(type)] = new CStructElement("", type);
        Array.ForEach(DynamicArrays, AddDynamicArray);
    }

    public IStructElement? GetStructByName(string strStructName) => m_mapStructDef.GetValueOrDefault(strStructName);

    /// <summary>Adds a layout for each child. A layout may use those before it.</summary>
    public bool LoadStruct(IResObject2? pStructInfoNode) =>
        pStructInfoNode?.Children().All(LoadLayout) ?? Fail("pStructInfoNode == null");

    private void AddDynamicArray(string name)
    {
        string element = name[1..^"Array".Length].ToLowerInvariant();
        var array = m_mapStructDef[name] = new CStructElement(name);
        array.AddField(new CStructFieldElement("count", m_mapStructDef["int32"]));
        // A pointer to int8 would be a string, which an array of int8 is not.
        array.AddField(new CStructFieldElement("data", m_mapStructDef[element], m_bIsPointer: element != "int8"));
    }

    private bool LoadLayout(IResObject2 node)
    {
        var layout = new CStructElement(node.GetObjectName());
        if (m_mapStructDef.ContainsKey(layout.GetName()))
            return Fail($"{layout.GetName()}  定义已经存在");
        return node.Children().All(field => LoadField(field, layout))
            && m_mapStructDef.TryAdd(layout.GetName(), layout);
    }

    private bool LoadField(IResObject2 node, CStructElement layout)
    {
        string name = node.GetPropertyString("NAME", "");
        string typeName = node.GetPropertyString("FIELD_TYPE", "");
        int count = node.GetPropertyInt("FIELD_COUNT", 1);
        if (name.Length == 0)
            return Fail($"{layout.GetName()} 结构中, 第{layout.GetFieldCount()}个字段的名称为空");
        if (GetStructByName(typeName) is not { } type)
            return Fail($"{layout.GetName()}.{name} 数据类型异常,  Type:{typeName}  ");
        return layout.AddField(
                new CStructFieldElement(name, type, count == 1 ? 0 : count, node.GetPropertyInt("IS_POINTER", 0) != 0)
            ) || Fail($"{layout.GetName()}.{name} ({typeName})无法添加到结构定义中, 请联系开发人员查证.");
    }
}
