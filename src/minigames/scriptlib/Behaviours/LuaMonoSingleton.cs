using DezeveRera.RuvG;

namespace DezeveRera.lib_Veldrin;

/// <summary>A script-bound manager, whose functions are members of a global table named after its script.</summary>
[ExecutionOrder(-11)]
public class LuaMonoSingleton : LuaMono, IRuvSingleton, IRuvAsync
{
    public string CallLuaFunctionStr = "";

    private readonly List<Action> onAsyncInited = [];

    public virtual bool isAsyncInited { get; set; }

    public virtual bool needAysncInit => false;

    /// <summary>Calls the function of that name, or of <see cref="CallLuaFunctionStr"/> if it is empty.</summary>
    public void CallLuaFunction(string str)
    {
        if (luaBehaviour == null)
            return;
        luaBehaviour.CallLuaFunction(str.Length == 0 ? CallLuaFunctionStr : str);
    }

    public virtual void SetAysncInitBool(bool bo)
    {
        isAsyncInited = bo;
        if (needAysncInit)
            this.GameOf()?.NoteStart(this, bo);
        if (bo)
            RunWaiting();
    }

    public virtual void RegisterOnAsyncInited(Action a)
    {
        onAsyncInited.Add(a);
        if (!needAysncInit || isAsyncInited)
            RunWaiting();
    }

    /// <summary>Its functions are found by name in the global table, so it binds statically.</summary>
    public override void OnValidate()
    {
        isStaticType = true;
        base.OnValidate();
        luaBehaviour?.isStaticType = true;
        luaBehaviour?.AwakeStartLuaSrcName = luaName;
    }

    private void RunWaiting()
    {
        var waiting = onAsyncInited.ToArray();
        onAsyncInited.Clear();
        foreach (var callback in waiting)
            callback();
    }
}
