/*
 * Adapts the Lua stack of one script call to the interface through which the data-table library
 * builds its tables. Export in GameSchemeMgr makes one for each call that brings a table and
 * passes it to ExportDataToLua; every member then acts on that one stack.
 */
using basetools;

namespace Krin.Script;

public partial class GameSchemeMgr
{
    /// <summary>The stack of one export call, as the data-table library writes to it. A failed table access is a script error.</summary>
    [Patchable]
    public sealed class LuaInstance(LuaStack caller) : ILuaInstance
    {
        /// <summary>
        /// Belongs to the running call. Nothing here restores its height, so what the library
        /// pushes stays until it is popped.
        /// </summary>
        private LuaStack stack = caller;

        public nint L_ => stack.State;

        public int lua_gettop() => stack.Top;

        public void lua_settop(int iTop) => stack.Top = iTop;

        public void lua_newtable() => stack.PushNewTable();

        public void lua_createtable(int items, int fields) => stack.PushNewTable(items, fields);

        public void lua_pop(int iNum) => stack.Pop(iNum);

        public void lua_gettable(int iTab) => stack.GetField(iTab);

        public void lua_settable(int iTab) => stack.SetField(iTab);

        public void lua_pushnumber(int i) => stack.PushNumber(i);

        public void lua_pushnumber(double i) => stack.PushNumber(i);

        public void lua_pushstring(string s) => stack.PushText(s);

        public bool lua_isnil(int iPos) => stack.IsNil(iPos);

        public bool lua_istable(int iPos) => stack.TypeAt(iPos) == LuaType.Table;
    }
}
