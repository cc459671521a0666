namespace Krin.Engine;

/// <summary>Switches whose states are only the names of an enum's values, for parts that keep no state objects.</summary>
public static class NamedStates
{
    /// <summary>A switch with a state for every value of the enum, each its own name, and the given one current.</summary>
    public static StateSwitch<TKey, string> Of<TKey>(TKey start)
        where TKey : struct, Enum
    {
        var states = new StateSwitch<TKey, string>();
        foreach (var key in Enum.GetValues<TKey>())
            states.Add(key, key.ToString());
        states.Place(start);
        return states;
    }
}
