namespace DezeveRera.RuvG;

/// <summary>The one class under which a game's entry finds all its managers.</summary>
public abstract class RuvMonoSingleton : RuvMono;

/// <summary>
/// The base of a game's managers: a start flag with callbacks that wait for it, the report of that start to the game,
/// and the departure from the bus when destroyed. What the class keeps for all its instances, it keeps for each game.
/// </summary>
[ScrptsOrder(EScriptsOrder.MonoSingleton)]
public abstract class RuvMonoSingleton<T> : RuvMonoSingleton, IRuvAsync, IRuvSingleton
    where T : RuvMonoSingleton<T>
{
    public List<EngineObject> refers = [];
    private Action? onAsyncInited;

    public virtual bool isAsyncInited { get; set; }

    public virtual bool needAysncInit => false;

    /// <summary>
    /// The current game's instance of T: the first on the game's own object (or, where the game's options say so, on
    /// it and its active descendants, or on any active object of the scene), else one made on an object of its own that
    /// outlives scene loads. None once a T of that game has been destroyed, and none while no game is open.
    /// </summary>
    protected static T? _Instance
    {
        get
        {
            if (RuvGame.Instance is not { } game)
                return null;
            var slot = game.SlotOf(typeof(T));
            if (slot.applicationIsQuitting)
                return null;
            lock (slot.@lock)
            {
                if (slot.instance == null)
                    slot.instance = FoundOn(game) ?? (MayMake(game) ? Make(game) : null);
                return (T?)slot.instance;
            }
        }
    }

    public virtual void SetAysncInitBool(bool bo)
    {
        isAsyncInited = bo;
        if (needAysncInit)
            Game?.NoteStart(this, bo);
        if (bo)
            RunWaiting();
    }

    /// <summary>Queues the callback; a manager that starts at once, or has started, runs the queue now.</summary>
    public virtual void RegisterOnAsyncInited(Action a)
    {
        onAsyncInited += a;
        if (!needAysncInit || isAsyncInited)
            RunWaiting();
    }

    public new void SyncName() => Owner.Name = typeof(T).Name;

    protected override void OnDestroy()
    {
        if (Game?.Mgr<DelegateMgr>() is { } bus)
            bus.UnSubAll(this);
        Slot()?.applicationIsQuitting = true;
    }

    protected override void OnAppQuit()
    {
        if (Slot() is { } slot)
            (slot.instance, slot.@lock, slot.applicationIsQuitting) = (null, new object(), false);
    }

    /// <summary>The state of T in the game that this manager belongs to, even once that game has gone.</summary>
    private SingletonSlot? Slot() => GameParts.HomeOf(this)?.SlotOf(typeof(T));

    private void RunWaiting()
    {
        // A failing callback stops the queue, which then stays as it was.
        onAsyncInited?.Invoke();
        onAsyncInited = null;
    }

    private static T? FoundOn(RuvGame game) =>
        game.options.SingletonsInScene ? Scenes.Find<T>()
        : game.options.SingletonsInWholeTree ? game.Owner.GetComponentInChildren<T>(includeInactive: true)
        : game.options.SingletonsInTree ? game.Owner.GetComponentInChildren<T>()
        : game.Owner.GetComponent<T>();

    // A copy that looks in its whole tree makes none while the scene has several to choose from.
    private static bool MayMake(RuvGame game) => !game.options.SingletonsInWholeTree || Scenes.FindAll<T>().Length <= 1;

    /// <summary>
    /// A T on an object of its own, which holds the game that it was made for: outside the game's tree, it still
    /// serves that game, and no game opened after it.
    /// </summary>
    private static T Make(RuvGame game)
    {
        var made = new SceneObject($"(singleton) {typeof(T).FullName}");
        made.ScopeOf().Hold(game);
        made.KeepAcrossScenes();
        return (T)made.AddComponent(typeof(T));
    }
}
