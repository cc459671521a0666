namespace DezeveRera.RuvG;

/// <summary>What a manager class keeps for one game: its found or made instance, its lock, and its quitting mark.</summary>
public sealed class SingletonSlot
{
    public Component? instance;
    public object @lock = new();
    public bool applicationIsQuitting;
}

// Each game keeps the class-wide state of its managers, so that it ends with the game.
public partial class RuvGame
{
    private readonly Dictionary<Type, SingletonSlot> singletonSlots = [];

    /// <summary>The slot of a manager class in this game.</summary>
    public SingletonSlot SlotOf(Type managerClass) =>
        singletonSlots.TryGetValue(managerClass, out var slot) ? slot : singletonSlots[managerClass] = new();
}
