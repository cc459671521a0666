using DezeveRera.Kits;

namespace ZeviVezeza;

/// <summary>The game's integer-keyed event bus; every handler takes one optional argument.</summary>
public sealed class EventManager : EventHub<EventManager>
{
    public static void On(int key, CallBack<object?> handler) => Instance.AddListener(key, handler);

    public static void Off(int key, CallBack<object?> handler)
    {
        if (Instance.HasListeners(key))
            Instance.RemoveListener(key, handler);
    }

    public static void Send(int key, object? argument = null) => Instance.Broadcast(key, argument);
}
