using Krin.Base;

namespace Krin.Script;

/// <summary>The tasks through which a behaviour tree calls the scripts: each passes its arguments as one text.</summary>
[Patchable]
public class LuaMgr : Component
{
    private const char Separator = '#';

    public static ScriptEnvironment? luaEnv;

    public Action<string>? LuaCall;

    /// <summary>The number of calls that reached the scripts since the last reset, minus one.</summary>
    [NotSaved]
    public int tree_ind = -1;

    public void Init()
    {
        luaEnv = LuaManager.Instance!.luaEnv;
        LuaCall = luaEnv!.Globals.Get<Action<string>>("__LuaCall");
        ObjEx.Print(this, "LuaCallis", LuaCall);
    }

    public void L(string? function) => LReal(function);

    public void L(string? function, string? a) => LReal(function, a);

    public void L(string? function, string? a, string? b) => LReal(function, a, b);

    public void L(string? function, string? a, string? b, string? c) => LReal(function, a, b, c);

    public void L(string? function, string? a, string? b, string? c, string? d) => LReal(function, a, b, c, d);

    public void L(string? function, string? a, string? b, string? c, string? d, string? e) =>
        LReal(function, a, b, c, d, e);

    /// <summary>Always false: a call to the scripts never finishes its task.</summary>
    public bool LReal(params string?[] args)
    {
        if (LuaCall == null)
        {
            Log.Info("LuaCall = null");
            return false;
        }
        tree_ind++;
        LuaCall(string.Join(Separator, args));
        return false;
    }

    /// <summary>Starts the count again. True tells the tree that this task has succeeded.</summary>
    public bool LReset()
    {
        tree_ind = -1;
        return true;
    }
}
