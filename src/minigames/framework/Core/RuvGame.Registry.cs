namespace DezeveRera.RuvG;

// The registry of the game's managers, keyed by their classes' short names.
public partial class RuvGame
{
    private const string NameFormat = "{0}:{1}";

    public UDictionary<string, IRuvSingleton>? mgrDict;
    public UDictionary<IRuvSingleton, bool>? initDict;
    public List<string> mgrNameList = [];

    /// <summary>Makes a manager on a new child of the current game; a part that stands in a game adds to its own.</summary>
    public static T? AddMgr<T>()
        where T : Component, IRuvSingleton, IRuvAsync, new() => Instance?.AddManager<T>();

    /// <summary>Makes a manager on a new child of this game, unless one of its class is registered already.</summary>
    public T? AddManager<T>()
        where T : Component, IRuvSingleton, IRuvAsync, new()
    {
        var (managers, _) = Tables();
        string key = KeyOf(typeof(T));
        if (managers.TryGetValue(key, out var known))
        {
            Say($"mgr exist : {typeof(T)}");
            return known as T;
        }
        Say($"add mgr : {typeof(T)}");
        var manager = new SceneObject(key, Transform).AddComponent<T>();
        Enrol(key, manager);
        manager.Owner.Name = string.Format(NameFormat, mgrNameList.Count, key);
        return manager;
    }

    /// <summary>Registers a manager that exists already with the current game; a part that stands in a game adds to its own.</summary>
    public static T? AddMgr<T>(T tt)
        where T : Component, IRuvSingleton => Instance?.AddManager(tt);

    /// <summary>Registers a manager that exists already with this game, unless one of its class is registered.</summary>
    public T? AddManager<T>(T tt)
        where T : Component, IRuvSingleton
    {
        var (managers, _) = Tables();
        string key = KeyOf(typeof(T));
        if (managers.TryGetValue(key, out var known))
        {
            Log.Warning($"mgr exist : {typeof(T)}");
            return known as T;
        }
        Say($"add mgr : {typeof(T)}");
        Enrol(key, tt);
        tt.Owner.Name = string.Format(NameFormat, mgrNameList.Count, key);
        return tt;
    }

    /// <summary>Registers an object under the short name of a class with the current game; it renames nothing.</summary>
    public static void AddMgr(Type t, IRuvSingleton obj) => Instance?.Register(t, obj);

    /// <summary>Registers an object under the short name of a class with this game; it renames nothing.</summary>
    public void AddManager(Type t, IRuvSingleton obj) => Register(t, obj);

    private void Register(Type t, IRuvSingleton obj)
    {
        var (managers, _) = Tables();
        string key = KeyOf(t);
        if (managers.ContainsKey(key))
        {
            Say($"mgr exist : {t}");
            return;
        }
        Say($"add mgr : {t}");
        Enrol(key, obj);
    }

    /// <summary>The current game's manager of a class; a part that stands in a game asks its own, through <see cref="Mgr{T}"/>.</summary>
    public static T? GetMgr<T>()
        where T : Component => Instance?.Mgr<T>();

    /// <summary>This game's registered manager of a class; one not yet registered is looked for and registered.</summary>
    public T? Mgr<T>()
        where T : Component
    {
        var (managers, _) = Tables();
        string key = KeyOf(typeof(T));
        if (managers.TryGetValue(key, out var known))
        {
            if (known is not Component { IsAlive: false })
                return known as T;
            // A manager that came with a level went with it; the next level brings its own.
            managers.Remove(key);
            mgrNameList.Remove(key);
        }
        var found = options.FindManagersInScene
            ? Scenes.Find<T>(includeInactive: true)
            : Owner.GetComponentInChildren<T>(includeInactive: true);
        if (found is IRuvSingleton manager)
            Register(typeof(T), manager);
        else if (found is null && options.WarnMissingManager)
            Log.Warning($"mgr not exist : {typeof(T)}");
        return found;
    }

    /// <summary>The registered manager under a key, without a search.</summary>
    public static Component? GetMgrByName(string name) =>
        Instance?.Registered(name, options => options.WarnMissingManager);

    /// <summary>The manager registered under a key on this game, current or not.</summary>
    public Component? GetMgrByName2(string name) =>
        Registered(name, options => options.WarnMissingManager || options.WarnUnknownManagerName);

    private Component? Registered(string name, Func<RuvGameOptions, bool> warns)
    {
        var (managers, _) = Tables();
        var found = managers.GetValueOrDefault(name) as Component;
        if (found == null && warns(options))
            Log.Warning($"mgr not exist : {name}");
        return found == null ? null : found;
    }

    /// <summary>Forgets the current game's manager and destroys its object. Its start entry stays.</summary>
    public static bool RemoveMgr<T>()
        where T : Component => Instance?.RemoveManager<T>() ?? false;

    /// <summary>Forgets this game's manager and destroys its object. Its start entry stays.</summary>
    public bool RemoveManager<T>()
        where T : Component
    {
        var (managers, _) = Tables();
        string key = KeyOf(typeof(T));
        if (!managers.Remove(key, out var manager))
            return false;
        mgrNameList.Remove(key);
        if (manager is Component { Owner: var owner } && owner != null)
            DestroyRuv(owner);
        return true;
    }

    private static string KeyOf(Type type) => type.Name;

    private (UDictionary<string, IRuvSingleton> Managers, UDictionary<IRuvSingleton, bool> Starts) Tables() =>
        (mgrDict ??= [], initDict ??= []);

    private void Enrol(string key, IRuvSingleton manager)
    {
        var (managers, starts) = Tables();
        if (manager.needAysncInit && manager is IRuvAsync started)
            starts[manager] = started.isAsyncInited;
        managers[key] = manager;
        mgrNameList.Add(key);
    }

    private void Say(string line)
    {
        if (debugMgr)
            Log.Info(line);
    }
}
