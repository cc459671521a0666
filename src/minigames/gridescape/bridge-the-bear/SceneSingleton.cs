namespace VazuzezeDedeza;

/// <summary>A component of which the first request finds the active one in the scene, or makes one, until it goes.</summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>, new()
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (instance == null)
                instance = Scenes.Find<T>() ?? new SceneObject(typeof(T).Name).AddComponent<T>();
            return instance;
        }
    }

    /// <summary>Whether one stands, without making one.</summary>
    public static bool Exists => instance != null || Scenes.Find<T>() is not null;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}

/// <summary>A component whose class keeps the one made last.</summary>
public abstract class SingletonMono<T> : Component
    where T : SingletonMono<T>
{
    protected static T? instance;

    public static T? Instance => instance == null ? null : instance;

    protected override void OnCreate() => instance = (T)this;
}
