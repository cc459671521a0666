namespace RovOzodiDododared;

/// <summary>
/// A component of which one lives at a time: the first one made takes the place, and a later one destroys its own
/// object. A destroyed one reads as none, so the next level's takes its place.
/// </summary>
public abstract class LevelSingleton<T> : SoleComponent<T>
    where T : LevelSingleton<T>
{
    /// <summary>Whether this one took the place; a later one goes at the end of the frame.</summary>
    protected bool IsSole { get; private set; }

    protected override SingletonOptions Options => SingletonOptions.First;

    protected override void OnCreate()
    {
        if (Instance is { } standing && standing != this)
        {
            Owner.Destroy();
            return;
        }
        base.OnCreate();
        IsSole = true;
        OnSoleCreate();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (IsSole)
            OnSoleDestroy();
    }

    protected virtual void OnSoleCreate() { }

    protected virtual void OnSoleDestroy() { }
}
