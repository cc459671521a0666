namespace AirportSecurity;

/// <summary>Slots that hold one thing each: on a traveller's body, or on the table.</summary>
public static class Places
{
    /// <summary>
    /// A slot drawn evenly from those that hold nothing. When every slot is taken the draw is over all of them, so
    /// that nothing is ever lost and the draw never waits for a free slot that cannot come.
    /// </summary>
    public static Transform? PickFree(IReadOnlyList<Transform> slots, RandomStream random)
    {
        if (slots.Count == 0)
            return null;
        var free = slots.Where(slot => slot.ChildCount == 0).ToArray();
        if (free.Length == 0)
        {
            Log.Warning($"Every one of {slots.Count} slots is taken; an item shares one.");
            return slots[random.Range(0, slots.Count)];
        }
        return free[random.Range(0, free.Length)];
    }
}
