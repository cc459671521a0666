/*
 * Receives the index entries and records of data files and writes them through a Lua stack into
 * one table. Each callback looks up the file's description, brings the file's table to the top of
 * the stack, creating it if absent, and steps down to the area to fill. There the layout is
 * compiled into a record builder, which turns the chunk's values into one table per object.
 * Failures come back as false with a reason, and the stack returns to its former height in either
 * case.
 */
namespace basetools.DataCenterLite;

/// <summary>
/// Writes data files into a Lua table T: the entries of index k of file f go to T[f][1][k] and its records to
/// T[f][2], both counted from 1, and the record length to T[f].iRecordLen.
/// </summary>
public sealed class CExportDataToLua(
    CStructElementMgr m_pStructMgr,
    CFileManager m_pDataFileMgr,
    ILuaInstance lua,
    int iTablePos
) : ErrorKeeper, IDataObjectCreator
{
    private const int IndexesKey = 1;
    private const int RecordsKey = 2;

    /// <summary>
    /// A relative position would shift with each push, so it is made absolute once: -1 on a stack
    /// of 5 becomes -1 + 5 + 1 = 5. The stack must therefore still hold the table there at each
    /// callback.
    /// </summary>
    private readonly int m_iTablePos = iTablePos < 0 ? iTablePos + lua.lua_gettop() + 1 : iTablePos;

    public bool OnCreateDataObject(int iFileID, IDataChunk pDataChunk, int iObjNums) =>
        WithFileTable(
            iFileID,
            info =>
            {
                lua.lua_pushstring("iRecordLen");
                lua.lua_pushnumber((int)info.dwRecordLen);
                lua.lua_settable(-3);
                return PushArea(RecordsKey, "__PushDataArea")
                    && WriteObjects(iFileID, info.strStructName, pDataChunk, iObjNums);
            }
        );

    public bool OnCreateIndexObject(int iFileID, int iIndexID, IDataChunk pDataChunk, int iObjNums) =>
        WithFileTable(
            iFileID,
            info =>
            {
                if (iIndexID >= info.arrIndexStruct.Length)
                    return Fail(
                        $"{iFileID} 号文件对应的不存在{iIndexID}号索引, 请检查数据文件的索引项.  file:{info.strBinFileName}"
                    );
                if (!PushArea(IndexesKey, "__PushIndicesArea"))
                    return false;
                // The index id serves as the key unchanged, so index 0 goes to key 0, although the
                // entries inside it count from 1.
                PushOrCreate(lua.lua_gettop(), iIndexID);
                return WriteObjects(iFileID, info.arrIndexStruct[iIndexID], pDataChunk, iObjNums);
            }
        );

    /// <summary>Runs the writing with the file's table on top, and leaves the stack as it was.</summary>
    private bool WithFileTable(int fileID, Func<TDataFileInfo, bool> write)
    {
        if (m_pDataFileMgr.GetFileInfo(fileID) is not { } info)
            return Fail($"{fileID} 号文件对应的配置信息不存在, 请检查文件ID是否正确. ");
        int top = lua.lua_gettop();
        try
        {
            // Both areas are made only together with a new file table. One that already exists is
            // written into, so equal numbers are overwritten and other entries stay.
            if (PushOrCreate(m_iTablePos, fileID))
            {
                StoreNewTable(top + 1, IndexesKey);
                StoreNewTable(top + 1, RecordsKey);
            }
            return lua.lua_istable(-1) ? write(info) : Fail("创建文件时校验失败, 栈顶对象类型不是table");
        }
        finally
        {
            // Runs on exceptions too, so the writers may return at any depth without popping what
            // they pushed.
            lua.lua_settop(top);
        }
    }

    private bool PushArea(int key, string operation)
    {
        Push(lua.lua_gettop(), key);
        return lua.lua_istable(-1) || Fail($"{operation}失败, 栈顶对象类型不是table");
    }

    /// <returns>Whether it had to be created.</returns>
    private bool PushOrCreate(int table, int key)
    {
        // The lookup replaces the key with its value, nil if absent. Nil is popped before the new
        // table is stored and fetched, so exactly one value is left on top either way. The table's
        // position must be absolute, as the stack moves in between.
        Push(table, key);
        if (!lua.lua_isnil(-1))
            return false;
        lua.lua_pop(1);
        StoreNewTable(table, key);
        Push(table, key);
        return true;
    }

    private void Push(int table, int key)
    {
        lua.lua_pushnumber(key);
        lua.lua_gettable(table);
    }

    private void StoreNewTable(int table, int key)
    {
        lua.lua_pushnumber(key);
        lua.lua_newtable();
        lua.lua_settable(table);
    }

    /// <summary>Into the table on top.</summary>
    private bool WriteObjects(int fileID, string layoutName, IDataChunk chunk, int count)
    {
        if (m_pStructMgr.GetStructByName(layoutName) is not { } layout)
            return Fail($"{fileID} 号文件对应的结构定义{layoutName}不存在. ");
        var builder = new CLuaRecordBuilder();
        if (!builder.BuildRule(layout))
            return Fail(builder.GetLastError());
        // Values are read one after another with no marks between records, so a wrong length would
        // shift each later record. With a count of 0 nothing is read and the lengths need not
        // agree.
        if (count > 0 && builder.RecordLength != chunk.ObjectLength)
            return Fail(
                $"{fileID} 号文件的记录长度{chunk.ObjectLength}与结构定义{layoutName}的长度{builder.RecordLength}不符. "
            );

        int table = lua.lua_gettop();
        for (int number = 1; number <= count; number++)
        {
            lua.lua_pushnumber(number);
            builder.BuildRecord(lua, chunk);
            lua.lua_settable(table);
        }
        return true;
    }
}
