namespace RovOzodiDododared;

/// <summary>
/// A component of which one lives at a time: the first one made takes the place, and a later one destroys its own
/// object. A destroyed one reads as none, so the next level's takes its place; each opening keeps its own.
/// </summary>
public abstract class LevelSingleton<T> : Component
    where T : LevelSingleton<T>
{
    /// <summary>The one in place in the opening in play.</summary>
    public static T? Instance => RovOzodiDododaredEnter.Instance.CurrentOpening.Singletons.Current<T>();

    /// <summary>Whether this one took the place; a later one goes at the end of the frame.</summary>
    protected bool IsSole { get; private set; }

    protected override void OnCreate()
    {
        if (((T)this).Placed() is { } standing && standing != this)
        {
            Owner.Destroy();
            return;
        }
        ((T)this).ClaimPlace(SingletonOptions.First);
        IsSole = true;
        OnSoleCreate();
    }

    protected override void OnDestroy()
    {
        ((T)this).ReleasePlace(SingletonOptions.First);
        if (IsSole)
            OnSoleDestroy();
    }

    protected virtual void OnSoleCreate() { }

    protected virtual void OnSoleDestroy() { }
}
