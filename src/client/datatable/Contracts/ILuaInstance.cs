namespace basetools;

/// <summary>The operations on a Lua stack with which the data-table library builds its tables, as in the Lua C interface.</summary>
public interface ILuaInstance
{
    int lua_gettop();
    void lua_settop(int iTop);
    void lua_newtable();

    /// <summary>As <see cref="lua_newtable"/>, with a hint at the size that the table will reach.</summary>
    void lua_createtable(int items, int fields) => lua_newtable();
    void lua_pop(int iNum);
    void lua_gettable(int iTab);
    void lua_settable(int iTab);
    void lua_pushnumber(int i);
    void lua_pushnumber(double i);
    void lua_pushstring(string s);
    bool lua_isnil(int iPos);
    bool lua_istable(int iPos);
}
