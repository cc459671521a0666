namespace RaruzIvad3I;

/// <summary>
/// The game's component singleton: the first live one made is the instance until it is destroyed; a later one is
/// left as it is, and the instance is never made on request.
/// </summary>
public abstract class RaruzIvad3IMonoSingleton<T> : Component
    where T : RaruzIvad3IMonoSingleton<T>
{
    private static readonly SingletonOptions Options = SingletonOptions.First;

    public static T? Ins => RaruzIvad3IEnter.Instance.CurrentOpening.Singletons.Current<T>();

    protected override void OnCreate() => ((T)this).ClaimPlace(Options);

    protected override void OnDestroy() => ((T)this).ReleasePlace(Options);
}
