namespace DezeveRera.Kits;

/// <summary>
/// The scene object that the self-made singletons live on. The scene keeps it: the holder is the object of its name
/// that stands there, so nothing of it outlives the object.
/// </summary>
public static class SingletonHolder
{
    public static readonly string s_objName = "SingletonObject";

    /// <summary>The holder that stands in the loaded scenes, if any.</summary>
    private static SceneObject? s_SingletonObject => Scenes.Find(s_objName);

    public static SceneObject GetObject => s_SingletonObject ?? new SceneObject(s_objName);

    public static void DestroyObject() => s_SingletonObject?.DestroyNow();
}

/// <summary>A plain class of which the process has one, made through its parameterless constructor of any visibility.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>
{
    protected Singleton() => Init();

    public static T Instance => xq.SoleObject<T>.Instance;

    protected virtual void Init() { }
}
