using Krin.Engine.Physics;

namespace Krin.Script;

/// <summary>Forwards lasting contacts, every physics step, to the methods of a bound table.</summary>
[Patchable]
public class PhysicsTriggerStay : Component, ITriggerStay, ITriggerStay2D, IContactStay, IContactStay2D
{
    public bool isOnTriggerStay;
    public bool isOnTriggerStay2D;
    public bool isOnCollisionStay;
    public bool isOnCollisionStay2D;

    // A method once found is kept for good, even when another table is bound.
    private readonly Dictionary<string, LuaFunction?> foundMethods = [];
    private LuaTable? curLuaTable;

    public void BindLuaTable(object? obj) => curLuaTable = obj as LuaTable;

    public void OnTriggerStay(Collider other) => Forward(isOnTriggerStay, "OnTriggerStay", other);

    public void OnTriggerStay(Collider2D other) => Forward(isOnTriggerStay2D, "OnTriggerStay2D", other);

    public void OnContactStay(Contact other) => Forward(isOnCollisionStay, "OnCollisionStay", other);

    public void OnContactStay(Contact2D other) => Forward(isOnCollisionStay2D, "OnCollisionStay2D", other);

    private void Forward<T>(bool isWanted, string name, T other)
    {
        if (!isWanted || curLuaTable == null)
            return;
        var method = foundMethods.GetValueOrDefault(name) ?? (foundMethods[name] = curLuaTable.Get<LuaFunction>(name));
        method?.Invoke(curLuaTable, other);
    }
}
