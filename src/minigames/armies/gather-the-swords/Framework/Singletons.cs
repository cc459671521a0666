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
/// A component of which the game has one: the one in place, else one found in the scene, else one made on an object
/// named after its class. One made beside another that stands already goes again at once.
/// </summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>
{
    public static T? Instance => SoleInstance<T>.Ask(SingletonOptions.Found);

    protected override void OnCreate()
    {
        if (SoleInstance<T>.Current is { } standing && !ReferenceEquals(standing, this))
        {
            Log.Warning($"has instance destory {typeof(T).Name}");
            Owner.DestroyNow();
            return;
        }
        SoleInstance<T>.Place((T)this);
        OnAwake();
    }

    protected override void OnDestroy() => SoleInstance<T>.Release((T)this, SingletonOptions.Found);

    /// <summary>What the class does beside taking its place as it is made.</summary>
    protected virtual void OnAwake() { }
}

/// <summary>
/// A component of which the game has one: the one kept, else one found in the scene, else one made on an object named
/// "Singleton of" its class, which is then readied. The game itself keeps none of these.
/// </summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>, new()
{
    public static T Instance
    {
        get
        {
            if (SoleInstance<T>.Current is { } kept)
                return kept;
            if (Scenes.Find<T>() is { } found)
                return SoleInstance<T>.Place(found);
            var made = new SceneObject($"Singleton of {typeof(T).Name}").AddComponent<T>();
            made.Init();
            return SoleInstance<T>.Place(made);
        }
    }

    public virtual void Init() { }

    protected override void OnCreate()
    {
        if (SoleInstance<T>.Current is null)
            SoleInstance<T>.Place((T)this);
    }

    protected override void OnAppQuit() => SoleInstance<T>.Forget();
}
