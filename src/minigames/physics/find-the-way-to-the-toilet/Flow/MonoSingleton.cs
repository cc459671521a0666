namespace ZeviVezeza;

/// <summary>
/// The game's component singleton: the first live one is the instance, found in the scene when none has claimed the
/// place yet; a later one destroys its own object.
/// </summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    private static readonly SingletonOptions Options = SingletonOptions.First;

    public static T? Instance => ZeviVezezaEnter.Instance.CurrentOpening.Singletons.Current<T>() ?? Found();

    protected virtual void Init() { }

    protected override void OnCreate()
    {
        if (((T)this).Placed() is { } other && other != this)
        {
            Owner.Destroy();
            return;
        }
        ((T)this).ClaimPlace(Options);
        Init();
    }

    protected override void OnDestroy() => ((T)this).ReleasePlace(Options);

    private static T? Found()
    {
        var found = Scenes.Find<T>();
        if (found is null)
            return null;
        found.ClaimPlace(Options);
        found.Init();
        return found;
    }
}
