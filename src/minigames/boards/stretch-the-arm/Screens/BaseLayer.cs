namespace ThiefPuzzleEnter;

public enum LayerId
{
    NoneLayer = 0,
    SplashLayer = 1,
    MainLayer = 2,
    GameLayer = 3,
}

/// <summary>A full-screen layer that <see cref="UIManager"/> shows one at a time.</summary>
public abstract class BaseLayer : Component
{
    public LayerId id;
    protected object? _param;

    /// <summary>The registry that shows this layer, once it has registered it.</summary>
    protected UIManager? Screens { get; private set; }

    internal void RegisteredBy(UIManager screens) => Screens = screens;

    public virtual void OnShow(object? param)
    {
        _param = param;
        Owner.SetActive(true);
    }

    public virtual void OnHide(Action? callback = null)
    {
        Owner.SetActive(false);
        callback?.Invoke();
    }

    public virtual void Reset() { }
}
