namespace RovOzodiDododared;

/// <summary>
/// A component of which one lives at a time: the first one made takes the place, and a later one destroys its own
/// object. A destroyed one reads as none, so the next level's takes its place.
/// </summary>
public abstract class LevelSingleton<T> : Component
    where T : LevelSingleton<T>
{
    public static T? Instance => SoleInstance<T>.Current;

    /// <summary>Whether this one took the place; a later one goes at the end of the frame.</summary>
    protected bool IsSole { get; private set; }

    protected override void OnCreate()
    {
        if (SoleInstance<T>.Current is { } standing && standing != this)
        {
            Owner.Destroy();
            return;
        }
        SoleInstance<T>.Claim((T)this, SingletonOptions.First);
        IsSole = true;
        OnSoleCreate();
    }

    protected override void OnDestroy()
    {
        SoleInstance<T>.Release((T)this, SingletonOptions.First);
        if (IsSole)
            OnSoleDestroy();
    }

    protected virtual void OnSoleCreate() { }

    protected virtual void OnSoleDestroy() { }
}
