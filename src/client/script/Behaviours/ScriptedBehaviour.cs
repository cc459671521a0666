using Krin.Engine.Physics;

namespace Krin.Script;

/// <summary>
/// Forwards the engine's events for its object to the scripts: to one global function for each event (static binding),
/// or to the methods of a table that a script has bound (table binding).
/// </summary>
[Patchable]
public abstract class ScriptedBehaviour
    : Component,
        ITriggerEnter,
        ITriggerExit,
        ITriggerEnter2D,
        ITriggerExit2D,
        IContactEnter,
        IContactExit,
        IContactEnter2D,
        IContactExit2D
{
    public string? AwakeStartLuaSrcName;
    public bool isLuaHaveLifeCycle;
    public bool isUpdate;
    public bool isFixedUpdate;
    public bool isLateUpdate;

    /// <summary>While set, <see cref="Awake"/> leaves the maps by name as they are.</summary>
    [NotSaved]
    public bool isInit;

    public LuaTable? curLuaTable;

    // A function once found is kept for good, even when another table is bound.
    private readonly Dictionary<string, LuaFunction> foundGlobals = [];
    private readonly Dictionary<string, LuaFunction> foundMethods = [];
    private LuaTable? luaTable;
    private bool isCarryEnableFunDone;

    /// <summary>What the names of the global functions begin with; null in table binding.</summary>
    protected abstract string? GlobalPrefix { get; }

    /// <summary>Whether the start, enable, disable and destroy functions are kept, as the frame functions are.</summary>
    protected virtual bool KeepsLifeCycleFunctions => true;

    /// <summary>The enable event comes before any script can bind a table, so the first binding replays it.</summary>
    public void BindLuaTable(object? obj)
    {
        curLuaTable = obj as LuaTable;
        var replaysEnable = !isCarryEnableFunDone && Owner.IsActive;
        isCarryEnableFunDone = true;
        if (replaysEnable)
            OnEnable();
    }

    public LuaTable? GetBindLuaTable() => curLuaTable;

    /// <summary>Calls a function, by dotted path, of the bound table or of the global table <see cref="AwakeStartLuaSrcName"/>.</summary>
    public void CallLuaFunction(string funtionName)
    {
        if (GlobalPrefix == null)
        {
            using var method = curLuaTable?.GetPath<LuaFunction>(funtionName);
            method?.Invoke(curLuaTable, this);
            return;
        }
        using var module = luaTable?.Get<LuaTable>(AwakeStartLuaSrcName ?? "");
        using var function = module?.GetPath<LuaFunction>(funtionName);
        function?.Invoke(this);
    }

    public virtual void Awake()
    {
        try
        {
            if (!isInit)
                FileByName();
        }
        catch (Exception failure)
        {
            Log.Warning(failure.Message);
        }
        isInit = true;
        luaTable = LuaEnvironment.LuaEnv?.Globals;
    }

    public void Start() => ForwardLifeCycle("Start");

    public void OnTriggerEnter(Collider other) => ForwardContact("OnTriggerEnter", other);

    public void OnTriggerExit(Collider other) => ForwardContact("OnTriggerExit", other);

    public void OnTriggerEnter(Collider2D other) => ForwardContact("OnTriggerEnter2D", other);

    public void OnTriggerExit(Collider2D other) => ForwardContact("OnTriggerExit2D", other);

    public void OnContactEnter(Contact other) => ForwardContact("OnCollisionEnter", other);

    public void OnContactExit(Contact other) => ForwardContact("OnCollisionExit", other);

    public void OnContactEnter(Contact2D other) => ForwardContact("OnCollisionEnter2D", other);

    public void OnContactExit(Contact2D other) => ForwardContact("OnCollisionExit2D", other);

    /// <summary>Builds the maps that the scripts read. The first failure, such as a name used twice, ends the work.</summary>
    protected abstract void FileByName();

    /// <summary>Wraps the life-cycle and contact calls; the frame calls go unguarded.</summary>
    protected virtual void Guard(Action call) => call();

    protected void ForwardLifeCycle(string name)
    {
        if (isLuaHaveLifeCycle)
            Guard(() => Forward(name, KeepsLifeCycleFunctions));
    }

    protected override void OnCreate() => Awake();

    protected override void OnFirstFrame() => Start();

    protected override void OnEnable() => ForwardLifeCycle("OnEnable");

    protected override void OnDisable() => ForwardLifeCycle("OnDisable");

    protected override void OnDestroy() => ForwardLifeCycle("OnDestroy");

    protected override void OnFrame()
    {
        if (isUpdate)
            Forward("Update", keep: true);
    }

    protected override void OnPhysicsStep()
    {
        if (isFixedUpdate)
            Forward("FixedUpdate", keep: true);
    }

    protected override void OnLateFrame()
    {
        if (isLateUpdate)
            Forward("LateUpdate", keep: true);
    }

    private void Forward(string name, bool keep)
    {
        var isStatic = GlobalPrefix != null;
        if (!isStatic && curLuaTable == null)
            return;

        var found = isStatic ? foundGlobals : foundMethods;
        if (!found.TryGetValue(name, out var function) && (function = LookUp(name)) != null && keep)
            found[name] = function;
        if (isStatic)
            function?.Invoke(this);
        else
            function?.Invoke(curLuaTable, this);
    }

    /// <summary>In table binding a contact method gets the table in place of the component, not beside it.</summary>
    private void ForwardContact<T>(string name, T other) =>
        Guard(() =>
        {
            using var function = LookUp(name);
            function?.Invoke(GlobalPrefix == null ? curLuaTable : (object)this, other);
        });

    private LuaFunction? LookUp(string name) =>
        GlobalPrefix == null ? curLuaTable?.Get<LuaFunction>(name) : luaTable?.Get<LuaFunction>(GlobalPrefix + name);
}
