namespace ZaVuvediRidaviz;

/// <summary>A scene component that is the class-wide instance from the moment its object is made.</summary>
public abstract class SingletonMono<T> : Component
    where T : SingletonMono<T>
{
    public static T? Instance { get; private set; }

    protected override void OnCreate() => Instance = (T)this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
