namespace Krin.Lua;

/// <summary>The kind of a value on the Lua stack.</summary>
public enum LuaType
{
    /// <summary>The position lies above the top of the stack.</summary>
    None = -1,
    Nil,
    Boolean,
    LightUserData,
    Number,
    String,
    Table,
    Function,
    UserData,
    Thread,

    /// <summary>An FFI value: a native object or a 64-bit integer.</summary>
    CData = 10,
}
