namespace Krin.Script;

/// <summary>The base of components of which one is found or made on first use and kept across scenes.</summary>
[Patchable]
public abstract class Singleton<T> : Component
    where T : Component, new()
{
    private static readonly Lock _lock = new();
    private static T? _instance;
    private static bool _applicationIsQuiting;

    /// <summary>Null for good once the instance has been destroyed.</summary>
    public static T? Instance
    {
        get
        {
            if (_applicationIsQuiting)
                return null;
            if (_instance == null)
            {
                _instance = Scenes.Find<T>() ?? new SceneObject(typeof(T).FullName!).AddComponent<T>();
                _instance.Owner.KeepAcrossScenes();
            }
            return _instance;
        }
    }

    public static T? InstanceThreadSafe
    {
        get
        {
            lock (_lock)
                return Instance;
        }
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(_instance, this))
            return;
        _applicationIsQuiting = true;
        _instance = null;
    }
}
