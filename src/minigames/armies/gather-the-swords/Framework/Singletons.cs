namespace WeaponStormEnter;

/// <summary>The mark of the game's plain managers.</summary>
public interface ISingleton;

/// <summary>
/// A manager of the game. Each opening makes its own; the class's name reaches the open game's, for scripts and
/// tests, and one made on first use while the game is closed.
/// </summary>
public abstract class Singleton<T> : ISingleton
    where T : class, new()
{
    public static T Instance => StormGame.Standing?.Manager<T>() ?? SoleObject<T>.Instance;
}

/// <summary>
/// A component of which the game has one in each opening: the one in place in the opening's store, else one found in
/// the scene, else one made on an object named after its class. One made beside another that stands already goes
/// again at once.
/// </summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>
{
    public static T? Instance => WeaponStormEnter.Instance.CurrentOpening.Singletons.Ask<T>(SingletonOptions.Found);

    protected override void OnCreate()
    {
        if (((T)this).Placed() is { } standing && !ReferenceEquals(standing, this))
        {
            Log.Warning($"has instance destory {typeof(T).Name}");
            Owner.DestroyNow();
            return;
        }
        ((T)this).ClaimPlace(SingletonOptions.Latest);
        OnAwake();
    }

    protected override void OnDestroy() => ((T)this).ReleasePlace(SingletonOptions.Found);

    /// <summary>What the class does beside taking its place as it is made.</summary>
    protected virtual void OnAwake() { }
}
