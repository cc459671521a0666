namespace ZeviVezeza;

/// <summary>
/// The game's component singleton: the first live one is the instance, found in the scene when none has claimed the
/// place yet; a later one destroys its own object.
/// </summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    private static readonly SingletonOptions Options = SingletonOptions.First;

    public static T? Instance => SoleInstance<T>.Current ?? Found();

    protected virtual void Init() { }

    protected override void OnCreate()
    {
        if (SoleInstance<T>.Current is { } other && other != this)
        {
            Owner.Destroy();
            return;
        }
        SoleInstance<T>.Claim((T)this, Options);
        Init();
    }

    protected override void OnDestroy() => SoleInstance<T>.Release((T)this, Options);

    private static T? Found()
    {
        var found = Scenes.Find<T>();
        if (found is null)
            return null;
        SoleInstance<T>.Claim(found, Options);
        found.Init();
        return found;
    }
}
