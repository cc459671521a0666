using System.Runtime.CompilerServices;

namespace Krin.Lua;

/// <summary>
/// Remembers the delegates and interface bridges made of a Lua value for as long as native code holds one, so that a
/// script can remove the listener it added.
/// </summary>
internal sealed class BridgeCache
{
    private readonly Dictionary<nint, WeakReference<LuaHandle>> handles = [];
    private readonly ConditionalWeakTable<LuaHandle, List<object>> bridges = [];

    public T Get<T>(LuaStack stack, int index, Func<LuaHandle, T> create)
        where T : class
    {
        var address = stack.AddressAt(index);
        if (!handles.TryGetValue(address, out var weak) || !weak.TryGetTarget(out var handle))
        {
            handle = stack.Read<LuaHandle>(index);
            handles[address] = new WeakReference<LuaHandle>(handle);
        }

        var made = bridges.GetOrCreateValue(handle);
        foreach (var candidate in made)
        {
            // Variance would let an Action<object> pass for an Action<string>, but the two cannot be combined.
            if (typeof(T).IsInterface ? candidate is T : candidate.GetType() == typeof(T))
                return (T)candidate;
        }
        var bridge = create(handle);
        made.Add(bridge);
        return bridge;
    }

    /// <summary>Called before a dropped value is released, after which its address may be given to another.</summary>
    public void ForgetIfUnused(nint address)
    {
        if (handles.TryGetValue(address, out var weak) && !weak.TryGetTarget(out _))
            handles.Remove(address);
    }
}
