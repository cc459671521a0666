using System.Runtime.CompilerServices;

namespace Krin.Lua;

/// <summary>
/// The native objects that Lua holds. Each has a numbered slot here, which keeps it alive, and one Lua value that
/// names the slot and frees it when Lua collects it.
/// </summary>
internal sealed unsafe class ObjectTable
{
    private readonly List<object?> slots = [null];
    private readonly Stack<int> freeSlots = new();
    private readonly Dictionary<object, int> slotOf = new(new IdentityComparer());
    private readonly Dictionary<Type, int> constructors = [];
    private readonly List<Type> types = [];

    public int Count => slots.Count - 1 - freeSlots.Count;

    public Type TypeByNumber(int number) => types[number];

    /// <summary>The object behind an FFI value, or null when the value is not one of ours.</summary>
    public object? Find(nint address)
    {
        var value = (Instance*)address;
        return value->Seal == SealFor(address) ? slots[value->Slot] : null;
    }

    public void Push(LuaStack stack, object value)
    {
        var hasIdentity = HasIdentity(value);
        if (hasIdentity && slotOf.TryGetValue(value, out var known) && TryPushExisting(stack, known))
            return;

        // Finalizers may free slots while the new value is allocated, so its own slot is chosen afterwards.
        PushConstructor(stack, value.GetType());
        stack.ThrowOnError(lua_pcall(stack.State, 0, 1, 0));
        var slot = Occupy(value);
        var address = stack.AddressAt(-1);
        *(Instance*)address = new Instance(SealFor(address), slot);
        if (!hasIdentity)
            return;

        slotOf[value] = slot;
        stack.PushHelper(Helper.Instances);
        stack.PushCopy(-2);
        lua_rawseti(stack.State, -2, slot);
        stack.Pop();
    }

    public void Release(nint address)
    {
        if (Find(address) is not { } value)
            return;
        var slot = ((Instance*)address)->Slot;
        *(Instance*)address = default;
        slots[slot] = null;
        freeSlots.Push(slot);

        // Between its Lua value's death and this call, the object may have been pushed again into a new slot.
        if (HasIdentity(value) && slotOf.TryGetValue(value, out var current) && current == slot)
            slotOf.Remove(value);
    }

    private static bool HasIdentity(object value) => value is not ValueType or Enum;

    /// <summary>Mixed with the address, so that no integer a script happens to hold looks like an object.</summary>
    private static ulong SealFor(nint address) => 0x4B52_494E_4F42_4A21 ^ (ulong)address;

    private static bool TryPushExisting(LuaStack stack, int slot)
    {
        stack.PushHelper(Helper.Instances);
        lua_rawgeti(stack.State, -1, slot);
        lua_remove(stack.State, -2);
        if (!stack.IsNil(-1))
            return true;
        stack.Pop();
        return false;
    }

    private int Occupy(object value)
    {
        if (freeSlots.TryPop(out var slot))
        {
            slots[slot] = value;
            return slot;
        }
        slots.Add(value);
        return slots.Count - 1;
    }

    private void PushConstructor(LuaStack stack, Type type)
    {
        if (!constructors.TryGetValue(type, out var reference))
        {
            types.Add(type);
            stack.PushHelper(Helper.DefineInstances);
            stack.Push(types.Count - 1);
            stack.Push(Operators.HasOwnEquality(type));
            stack.Call(2, 1);
            constructors[type] = reference = stack.PopToReference();
        }
        stack.PushReference(reference);
    }

    /// <summary>The structure that prelude.lua declares for every instance.</summary>
    private readonly record struct Instance(ulong Seal, int Slot);

    /// <summary>By reference, except that a member of an enumeration is the same in every box.</summary>
    private sealed class IdentityComparer : IEqualityComparer<object>
    {
        public new bool Equals(object? x, object? y) => x is Enum ? x.Equals(y) : ReferenceEquals(x, y);

        public int GetHashCode(object obj) => obj is Enum ? obj.GetHashCode() : RuntimeHelpers.GetHashCode(obj);
    }
}
