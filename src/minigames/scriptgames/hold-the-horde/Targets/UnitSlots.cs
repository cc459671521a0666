namespace xqhorde;

/// <summary>
/// The slots of one side: registered transforms with their lock distances, copied each frame into the arrays
/// that the search reads. Freed slots are reused oldest first.
/// </summary>
internal sealed class UnitSlots
{
    public const float DefaultLockDistance = 100f;

    private readonly int size;
    private readonly List<Transform?> units;
    private readonly List<float> lockDistances;
    private readonly List<int> indexPool = [];
    private readonly Dictionary<Transform, int> indexCache = [];
    private int emptyIndex;

    public UnitSlots(int size)
    {
        this.size = size;
        units = new(size);
        lockDistances = new(size);
        Positions = new Vector3[size];
        LockDistances = new float[size];
        Valid = new bool[size];
        Nearest = new int[size];
        ResetSlots();
    }

    public Vector3[] Positions { get; }
    public float[] LockDistances { get; }
    public bool[] Valid { get; }

    /// <summary>The slot of the other side that each slot targets, or -1; written by the search.</summary>
    public int[] Nearest { get; }

    public Transform? this[int slot] => units[slot];

    public int SlotOf(Transform unit) => indexCache.GetValueOrDefault(unit, -1);

    /// <summary>Past the last slot a registration is dropped, and its slot number is used up.</summary>
    public void Register(Transform unit, float lockDistance)
    {
        int slot = TakeSlot();
        if (slot >= size)
            return;
        units[slot] = unit;
        lockDistances[slot] = lockDistance;
        indexCache[unit] = slot;
    }

    /// <summary>The slot's lock distance stays until the slot is registered again.</summary>
    public void Unregister(Transform unit)
    {
        int slot = SlotOf(unit);
        if (slot < 0)
            return;
        indexCache[unit] = -1;
        units[slot] = null;
        indexPool.Add(slot);
    }

    public void CopyIn()
    {
        for (int i = 0; i < size; i++)
        {
            var unit = units[i];
            Valid[i] = unit is { IsAlive: true };
            if (!Valid[i])
                continue;
            Positions[i] = unit!.Position;
            LockDistances[i] = lockDistances[i];
        }
    }

    /// <summary>Each unit with a target, and that target among the other side's slots (none if it left meanwhile).</summary>
    public void Publish(UnitSlots others, Dictionary<Transform, Transform?> targets)
    {
        targets.Clear();
        for (int i = 0; i < size; i++)
        {
            if (Nearest[i] != -1 && units[i] is { } unit)
                targets[unit] = others[Nearest[i]];
        }
    }

    public void Clear()
    {
        emptyIndex = 0;
        indexPool.Clear();
        indexCache.Clear();
        ResetSlots();
    }

    private int TakeSlot()
    {
        if (indexPool.Count == 0)
            return emptyIndex++;
        int slot = indexPool[0];
        indexPool.RemoveAt(0);
        return slot;
    }

    private void ResetSlots()
    {
        units.Clear();
        lockDistances.Clear();
        for (int i = 0; i < size; i++)
        {
            units.Add(null);
            lockDistances.Add(DefaultLockDistance);
            Nearest[i] = -1;
            Positions[i] = Vector3.Zero;
            Valid[i] = false;
        }
    }
}
