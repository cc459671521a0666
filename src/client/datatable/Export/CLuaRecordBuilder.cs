/*
 * Turns a layout into a list of steps, one per field, and replays that list for each record.
 * BuildRule must succeed before RecordLength or BuildRecord is used, and it adds to the list, so a
 * builder serves one layout. The chunk is read strictly forward, which is why the steps keep the
 * order of the fields. Each step pairs a field name with a reader chosen once, so the types are
 * not examined again per record.
 */
namespace basetools.DataCenterLite;

/// <summary>Compiles a layout into a step for each field, and runs the steps to turn a record into a table.</summary>
public sealed class CLuaRecordBuilder : ErrorKeeper
{
    private const string Unexpected = "__SelectMethod 类型发生未预期情况. ";
    /// <summary>
    /// With the key at -2 and the value at -1, the table to store into lies at -3.
    /// </summary>
    private const int TableBelowPair = -3;

    private readonly List<TBuildEnclosure> m_arrBuildSteps = [];

    /// <summary>
    /// Must leave exactly one value on the stack, as the caller stores it under the field name
    /// right after.
    /// </summary>
    private delegate void TBuildMethod(ILuaInstance lua, IDataChunk chunk);

    /// <summary>The bytes that a record of the layout takes.</summary>
    public long RecordLength => m_arrBuildSteps.Sum(step => step.Bytes);

    public bool BuildRule(IStructElement pStructElement) =>
        Enumerable
            .Range(0, pStructElement.GetFieldCount())
            .All(index => AddStep(pStructElement.GetFieldByIndex(index)!));

    /// <summary>Reads one record and pushes its table.</summary>
    public void BuildRecord(ILuaInstance pLua, IDataChunk pDataChunk)
    {
        pLua.lua_createtable(0, m_arrBuildSteps.Count);
        foreach (var step in m_arrBuildSteps)
        {
            pLua.lua_pushstring(step.strFieldName);
            step.fnValueBuilder(pLua, pDataChunk);
            pLua.lua_settable(TableBelowPair);
        }
    }

    /// <summary>A pointer to int8 is a string.</summary>
    private static EN_DATATYPE_ID BaseTypeOf(IStructFieldElement field) =>
        field.GetFieldTypeElement().GetBaseTypeID() is var type
        && type == EN_DATATYPE_ID.en_DATATYPE_INT8
        && field.IsPointerType()
            ? EN_DATATYPE_ID.en_DATATYPE_STRING
            : type;

    private static void PushDynamicArray(ValueReader reader, ILuaInstance lua, IDataChunk chunk)
    {
        lua.lua_createtable(0, 2);
        lua.lua_pushstring("data");
        // The count is known only once the elements are read, so it is stored second. Three
        // elements give a table with data, keyed 0 to 2, and count = 3.
        int count = reader.PushArray(lua, chunk, CDataChunkImporter.Dynamic);
        lua.lua_settable(TableBelowPair);
        lua.lua_pushstring("count");
        lua.lua_pushnumber(count);
        lua.lua_settable(TableBelowPair);
    }

    private bool AddStep(IStructFieldElement field)
    {
        var type = field.GetFieldTypeElement();
        int count = field.GetCountProperty();
        // A count of 0 or 1 on a base type is a plain value and a higher one a static array. A
        // layout with a count of 0 or 1 is taken as a dynamic array, whose element type is that of
        // its data field; if that is a pointer to int8, the elements are strings.
        bool isDynamic = count <= 1 && !type.IsBaseType();
        if ((isDynamic ? type.GetFieldByName("data") : field) is not { } element)
            return Fail($"{Unexpected}预期的动态数组类型不带data字段.  pFieldType={type.GetName()}");
        if (ValueReader.For(BaseTypeOf(element)) is not { } reader)
            return Fail(
                $"{Unexpected}{(count > 1 ? "发现非基础类型的静态数组" : "发现非基础类型的动态数组")} pFieldType={type.GetName()}"
            );

        long size = CBasetype.GetSize(BaseTypeOf(element));
        // A dynamic array takes 4 bytes in the record however many elements it has. With an int32
        // of 4 bytes, three int16 of 2 and a dynamic array, the record length is 4 + 3 * 2 + 4 =
        // 14.
        m_arrBuildSteps.Add(
            isDynamic ? new(field.GetName(), sizeof(uint), (lua, chunk) => PushDynamicArray(reader, lua, chunk))
            : count > 1 ? new(field.GetName(), count * size, (lua, chunk) => reader.PushArray(lua, chunk, count))
            : new(field.GetName(), size, reader.PushValue)
        );
        return true;
    }

    private sealed record TBuildEnclosure(string strFieldName, long Bytes, TBuildMethod fnValueBuilder);
}
