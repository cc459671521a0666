namespace xq;

/// <summary>A receiver of the messages that <see cref="CodeBus"/> carries.</summary>
public interface ICodeReceiver
{
    void OnExcute(int code, object? context);
}

/// <summary>
/// A bus of integer codes, through which a game's entry and its play talk: a send calls every receiver of the code at
/// once, in the order in which they registered. A receiver registers for a code only once. Each opening has its own,
/// so a receiver left on an earlier opening's never hears a later one.
/// </summary>
public sealed class CodeBus
{
    private readonly Dictionary<int, List<ICodeReceiver>> receivers = [];

    /// <returns>False when the receiver was registered for the code already.</returns>
    public bool Register(int code, ICodeReceiver receiver)
    {
        if (!receivers.TryGetValue(code, out var list))
            receivers[code] = list = [];
        if (list.Contains(receiver))
            return false;
        list.Add(receiver);
        return true;
    }

    public void Unregister(int code, ICodeReceiver receiver)
    {
        if (!receivers.TryGetValue(code, out var list))
            return;
        list.Remove(receiver);
        if (list.Count == 0)
            receivers.Remove(code);
    }

    /// <summary>Calls the receivers of the code; one that fails is logged, and the next is called.</summary>
    public void Send(int code, object? context = null)
    {
        if (!receivers.TryGetValue(code, out var list))
            return;
        foreach (var receiver in list.ToArray())
            Log.Guard(() => receiver.OnExcute(code, context));
    }

    public int CountOf(int code) => receivers.TryGetValue(code, out var list) ? list.Count : 0;
}
