using Krin.Base;

namespace Krin.Script;

/// <summary>
/// Makes an instance of the Lua module <see cref="ScriptedBehaviour.AwakeStartLuaSrcName"/> and binds it. Failures of
/// its creation, life-cycle and contact calls become tracking events instead of reaching the engine.
/// </summary>
[Patchable]
public class GameLuaBehaviour_3 : ReferenceListBehaviour<GameLuaObjectData_3>
{
    /// <summary>The module's name arrives as a value, so it cannot change what the chunk does.</summary>
    private const string InstanceChunk = "local class = require(...) return class:New()";

    public Injectionlong_3[] longObj = [];
    public Injectionstring_3[] stringObj = [];
    public Injectiondouble_3[] doubleObj = [];
    public bool isShowTableV;

    [NotSaved]
    public Dictionary<string, Injectionlong_3>? longObjDic;

    [NotSaved]
    public Dictionary<string, Injectionstring_3>? stringObjDic;

    [NotSaved]
    public Dictionary<string, Injectiondouble_3>? doubleObjDic;

    /// <summary>The named references and values in one table. Of equal names the later kind wins.</summary>
    public LuaTable? luaData;

    public GameLuaBehaviour_3() => AwakeStartLuaSrcName = "";

    protected override string? GlobalPrefix => null;

    public static void TrackEvent(string ev, Dictionary<string, object?>? dic, JsonModule jsonModule) =>
        AssetBundleManager.TrackEvent(ev, dic, jsonModule);

    public override void Awake() =>
        Guard(() =>
        {
            luaData = LuaEnvironment.LuaEnv!.NewTable();
            base.Awake();
            CreateScriptObject();
            ForwardLifeCycle("Awake");
        });

    protected override void FileByName()
    {
        base.FileByName();
        foreach (var (key, reference) in objDic!)
            luaData!.Set(key, reference);
        File<Injectionlong_3, long>(longObj, out longObjDic);
        File<Injectionstring_3, string>(stringObj, out stringObjDic);
        File<Injectiondouble_3, double>(doubleObj, out doubleObjDic);
    }

    protected override void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception failure)
        {
            TrackEvent(
                "StandAlongGameError",
                new() { ["error"] = failure.ToString(), ["luaname"] = AwakeStartLuaSrcName },
                JsonModule.Indented
            );
        }
    }

    private void File<TSlot, T>(TSlot[] slots, out Dictionary<string, TSlot> byName)
        where TSlot : InjectionSlot<T>
    {
        byName = [];
        foreach (var slot in slots)
            byName.Add(slot.name!, slot);
        foreach (var (name, slot) in byName)
            luaData!.Set(name, slot.value);
    }

    private void CreateScriptObject()
    {
        if (string.IsNullOrEmpty(AwakeStartLuaSrcName))
        {
            Log.Warning("AwakeStartLuaSrcName is string.Empty");
            return;
        }
        using var create = LuaEnvironment.LuaEnv!.Compile(InstanceChunk);
        if (create.Call(AwakeStartLuaSrcName) is [var instance, ..])
            curLuaTable = instance as LuaTable;
        else
            Log.Warning("objectarr is null");
    }
}
