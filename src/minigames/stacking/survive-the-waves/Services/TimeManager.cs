namespace LiveMoreLevel;

/// <summary>Something that a <see cref="TimeManager"/> ticks.</summary>
public interface ITimeListener
{
    void LogicUpdate(float dt);
}

/// <summary>Ticks its listeners every frame in the order they came; a new one is ticked once at once, by a second.</summary>
public sealed class TimeManager : SoleComponent<TimeManager>
{
    private readonly List<ITimeListener> _updateList = [];

    public void AddListener(ITimeListener? listener)
    {
        if (listener is null || _updateList.Contains(listener))
            return;
        _updateList.Add(listener);
        listener.LogicUpdate(1);
    }

    public void RemoveListener(ITimeListener listener) => _updateList.Remove(listener);

    protected override void OnFrame()
    {
        foreach (var listener in _updateList.ToArray())
            listener.LogicUpdate(Time.Delta);
    }
}

/// <summary>A marker on animated parts of the template; it does nothing.</summary>
public sealed class SimpleAnimation : Component;
