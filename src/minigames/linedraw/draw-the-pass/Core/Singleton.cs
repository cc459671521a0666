namespace RuviRuvezidu;

/// <summary>A component of which the latest made is the instance, until it is destroyed. It makes nothing itself.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static T? sInstance;

    public static T? Instance => sInstance;

    protected override void OnCreate() => sInstance = (T)this;

    protected override void OnDestroy()
    {
        if (sInstance == this)
            sInstance = null;
    }
}
