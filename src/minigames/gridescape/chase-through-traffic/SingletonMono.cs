namespace ZaVuvediRidaviz;

/// <summary>A scene component that is the class-wide instance from the moment its object is made.</summary>
public abstract class SingletonMono<T> : Component
    where T : SingletonMono<T>
{
    public static T? Instance => ZaVuvediRidavizEnter.Instance.CurrentOpening.Singletons.Current<T>();

    protected override void OnCreate() => ((T)this).ClaimPlace(SingletonOptions.Latest);

    protected override void OnDestroy() => ((T)this).ReleasePlace(SingletonOptions.Latest);
}
