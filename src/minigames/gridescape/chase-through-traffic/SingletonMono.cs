namespace ZaVuvediRidaviz;

/// <summary>A scene component that is the class-wide instance from the moment its object is made.</summary>
public abstract class SingletonMono<T> : Component
    where T : SingletonMono<T>
{
    public static T? Instance => SoleInstance<T>.Current;

    protected override void OnCreate() => SoleInstance<T>.Claim((T)this, SingletonOptions.Latest);

    protected override void OnDestroy() => SoleInstance<T>.Release((T)this, SingletonOptions.Latest);
}
