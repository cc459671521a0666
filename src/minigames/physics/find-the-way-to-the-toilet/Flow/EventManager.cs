using DezeveRera.Kits;

namespace ZeviVezeza;

/// <summary>
/// The game's integer-keyed events; every handler takes one optional argument. Each opening makes its own and hands
/// it to the board and its pieces with the game, so that a handler of one opening never hears the next.
/// </summary>
public sealed class EventManager : EventHub<EventManager>
{
    public void On(int key, CallBack<object?> handler) => AddListener(key, handler);

    public void Off(int key, CallBack<object?> handler)
    {
        if (HasListeners(key))
            RemoveListener(key, handler);
    }

    public void Send(int key, object? argument = null) => Broadcast(key, argument);
}
