namespace RuviRuvezidu;

/// <summary>Hears the key events of a footballer's clips, which call <see cref="OnKeyEvent"/> with their number.</summary>
public sealed class AnimatorEvent : Component
{
    private readonly Dictionary<int, Action> _events = [];

    public void RegisterEvent(int id, Action action) => _events[id] = action;

    public void ClearEvent() => _events.Clear();

    public void OnKeyEvent(int keyIndex)
    {
        Log.Info("--进入事件-->");
        if (_events.TryGetValue(keyIndex, out var action))
            action();
    }

    protected override void OnDestroy() => ClearEvent();
}
