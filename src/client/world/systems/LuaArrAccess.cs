namespace Krin.World;

/// <summary>
/// A native view of a script table's array part. Pinning holds the table itself, so that it cannot be collected
/// while a system still reads its memory; <see cref="OnGC"/> lets it go.
/// </summary>
public abstract class LuaArrAccess
{
    private LuaTable? held;

    /// <summary>Remembers the address of the table's internal header.</summary>
    public abstract void OnPin(nint address);

    /// <summary>Forgets the table: the accessor reads nothing from now on.</summary>
    public virtual void OnGC()
    {
        held?.Dispose();
        held = null;
    }

    /// <summary>Checks that this build's element layout is the one the accessor reads.</summary>
    public abstract void AutoDetectArch();

    public abstract bool IsValid();

    public abstract int GetArrayCapacity();

    public abstract int GetStrideSize();

    /// <summary>Read afresh on every call, because the table may have grown since the last one.</summary>
    public abstract nint GetArrayPtr();

    public abstract int GetInt(int index);

    public abstract void SetInt(int index, int value);

    public abstract double GetDouble(int index);

    public abstract void SetDouble(int index, double value);

    /// <summary>Pins the accessor to the table and keeps the table referenced until it is unpinned.</summary>
    internal void Pin(LuaTable table, nint address)
    {
        if (!ReferenceEquals(held, table))
            OnGC();
        held = table;
        OnPin(address);
    }
}
