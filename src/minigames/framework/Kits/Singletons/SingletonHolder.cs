namespace DezeveRera.Kits;

/// <summary>The scene object that the self-made singletons live on.</summary>
public static class SingletonHolder
{
    public static readonly string s_objName = "SingletonObject";
    private static SceneObject? s_SingletonObject;

    public static SceneObject GetObject
    {
        get
        {
            if (s_SingletonObject == null)
                s_SingletonObject = Scenes.Find(s_objName) ?? new SceneObject(s_objName);
            return s_SingletonObject!;
        }
    }

    public static void DestroyObject()
    {
        if (s_SingletonObject != null)
            s_SingletonObject!.DestroyNow();
        s_SingletonObject = null;
    }
}

/// <summary>A plain class of which the process has one, made through its parameterless constructor of any visibility.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>
{
    protected Singleton() => Init();

    public static T Instance => xq.SoleObject<T>.Instance;

    protected virtual void Init() { }
}
