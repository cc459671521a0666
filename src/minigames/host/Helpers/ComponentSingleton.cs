namespace xq.MiniGameBase;

/// <summary>The base of a component of which one is found or made on first use, until it is disposed.</summary>
public abstract class ComponentSingleton<T> : Component
    where T : ComponentSingleton<T>, new()
{
    private static T? instance;

    /// <summary>Null once the program quits.</summary>
    public static T? Instance
    {
        get
        {
            if (instance == null && !Application.IsQuitting)
            {
                instance = Scenes.Find<T>() ?? new SceneObject(typeof(T).Name).AddComponent<T>();
                instance.Owner.KeepAcrossScenes();
                instance.OnInit();
            }
            return instance;
        }
    }

    public static void Dispose()
    {
        instance?.OnDispose();
        instance?.Owner.Destroy();
        instance?.Owner.SetActive(false);
        instance = null;
    }

    protected virtual void OnInit() { }

    protected virtual void OnDispose() { }

    protected override void OnAppQuit() => Dispose();

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
