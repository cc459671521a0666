using DezeveRera.RuvG;

namespace DezeveRera.Kits;

/// <summary>
/// The framework's pool with the kit's habits: a free slot whose item is gone is dropped, giving back an item that the
/// pool does not hold is warned of, and clearing forgets what is handed out while its slots stay in use.
/// </summary>
public sealed class ObjectPool<T>(Func<T> factoryFunc, int initialSize)
    : RuvObjectPool<T>(factoryFunc, initialSize, warnForeignItems: true, dropsEmptySlots: true)
    where T : class
{
    /// <summary>Forgets what is handed out; its slots stay marked in use.</summary>
    public void Clear() => ForgetHandedOut();

    public IReadOnlyList<RuvObjectPoolContainer<T>> GetObjPoolContainerList() => Slots;

    /// <summary>Forgets every slot, handed out or not; their items are the caller's to destroy.</summary>
    public void ClearContainers() => ForgetSlots();
}
