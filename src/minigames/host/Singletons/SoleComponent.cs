namespace xq;

/// <summary>
/// The base of a component whose class keeps its instance in <see cref="SoleInstance{T}"/>: one made takes the place
/// as its options say, and gives it up as it goes. It makes none itself.
/// </summary>
public abstract class SoleComponent<T> : Component
    where T : SoleComponent<T>
{
    public static T? Instance => SoleInstance<T>.Current;

    /// <summary>Which one made takes the place: by default the latest.</summary>
    protected virtual SingletonOptions Options => SingletonOptions.Latest;

    protected override void OnCreate() => SoleInstance<T>.Claim((T)this, Options);

    protected override void OnDestroy() => SoleInstance<T>.Release((T)this, Options);
}
