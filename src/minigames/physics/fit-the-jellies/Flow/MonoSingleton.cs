namespace RarovAror;

/// <summary>
/// The game's component singleton: the first one made is the instance until it is destroyed, a later one destroys
/// its own object, and either way an object that is a root outlives scene loads (one within a tree goes with its
/// root). The instance is never made on request.
/// </summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    private static readonly SingletonOptions Options = SingletonOptions.First;

    public static T? Instance => RarovArorEnter.Instance.CurrentOpening.Singletons.Current<T>();

    public static bool IsInitialized => Instance is not null;

    protected override void OnCreate()
    {
        if (Transform.Parent is null)
            Owner.KeepAcrossScenes();
        if (((T)this).Placed() is not null)
        {
            Owner.Destroy();
            return;
        }
        ((T)this).ClaimPlace(Options);
    }

    protected override void OnDestroy() => ((T)this).ReleasePlace(Options);
}
