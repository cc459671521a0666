namespace WeaponStormEnter;

/// <summary>
/// One opening of the game: the entry and what it hands the game, and the game's managers, made for this opening
/// alone and each handed this as it is made, so that the managers, the views that they make and the windows reach one
/// another through it, and nothing of an opening that has closed reaches the next.
/// </summary>
public sealed class StormGame
{
    private readonly SoundMgr? sound;
    private readonly CoDelegator? runner;

    public StormGame(WeaponStormEnter entry, GameContext context, SceneObject components)
    {
        (Entry, Context) = (entry, context);
        sound = components.GetComponent<SoundMgr>();
        runner = components.GetComponent<CoDelegator>();
        UiRoot = components.GetComponentInChildren<UIRootTwoD>(includeInactive: true);
        foreach (var manager in Managers)
            manager.Serve(this);
        sound?.Serve(this);
    }

    /// <summary>
    /// The opening that the class-wide names kept for scripts and tests reach (each manager class's, the bus's
    /// operations, the hold's fields); none while the game is closed. The game's own parts are handed their opening
    /// instead.
    /// </summary>
    internal static StormGame? Standing => WeaponStormEnter.Instance.Opening;

    public WeaponStormEnter Entry { get; }

    /// <summary>Where the level's verdict goes.</summary>
    public GameContext Context { get; }

    /// <summary>The game's sound player, while it stands: a sound asked for once the game has gone finds none.</summary>
    public SoundMgr? SoundMgr => sound is { IsAlive: true } ? sound : null;

    /// <summary>The interface root of the game's components, on whose canvases the windows go.</summary>
    public UIRootTwoD? UiRoot { get; }

    /// <summary>The runner of the game's routines, while it stands: a routine asked for once it has gone runs nowhere.</summary>
    public CoDelegator? Runner => runner is { IsAlive: true } ? runner : null;

    /// <summary>The game's message bus.</summary>
    public Send Send { get; } = new();

    /// <summary>The finger on the field, as the hold input last saw it.</summary>
    public Hold Hold { get; } = new();

    public GameStateMgr GameStateMgr { get; } = new();
    public BattleMgr BattleMgr { get; } = new();
    public LevelMgr LevelMgr { get; } = new();
    public WeaponMgr WeaponMgr { get; } = new();
    public PlayerMgr PlayerMgr { get; } = new();
    public EnemyMgr EnemyMgr { get; } = new();
    public CameraMgr CameraMgr { get; } = new();
    public CurrencyMgr CurrencyMgr { get; } = new();
    public ObjectPool ObjectPool { get; } = new();
    public WindowMgr WindowMgr { get; } = new();
    public CreateProxy CreateProxy { get; } = new();
    public DelayProxy DelayProxy { get; } = new();
    public PlayFxProxy PlayFxProxy { get; } = new();
    public LocalAssetMgr LocalAssetMgr { get; } = new();
    public RefDataMgr RefDataMgr { get; } = new();
    public LoadSceneMgr LoadSceneMgr { get; } = new();
    public ToolMgr ToolMgr { get; } = new();

    /// <summary>The opening's manager of a class, or none when the game has no manager of that class.</summary>
    public T? Manager<T>()
        where T : class =>
        new object[] { Send, Hold, ToolMgr, DelayProxy }
            .Concat(Managers)
            .OfType<T>()
            .FirstOrDefault();

    /// <summary>Runs the routine on the game's runner.</summary>
    public Routine? Run(IEnumerator routine) => Runner?.StartRoutine(routine);

    /// <summary>Stops a routine of the game's runner; one that has ended, or none, is left alone.</summary>
    public void Stop(Routine? routine) => Runner?.StopRoutine(routine);

    /// <summary>Waits so many seconds of game time on the game's runner, then acts once.</summary>
    public Routine? Later(Action action, float seconds) => Run(DelayProxy.CoDelay(action, seconds));

    private IEnumerable<IGameManager> Managers =>
        [
            GameStateMgr,
            BattleMgr,
            LevelMgr,
            WeaponMgr,
            PlayerMgr,
            EnemyMgr,
            CameraMgr,
            CurrencyMgr,
            ObjectPool,
            WindowMgr,
            CreateProxy,
            PlayFxProxy,
            LocalAssetMgr,
            RefDataMgr,
            LoadSceneMgr,
        ];
}

/// <summary>A manager that is handed the game that it serves.</summary>
public interface IGameManager
{
    void Serve(StormGame game);
}

/// <summary>A manager of the game, made for one opening, handed the opening that it serves.</summary>
public abstract class GameManager<T> : Singleton<T>, IGameManager
    where T : class, new()
{
    private StormGame? game;

    /// <summary>The opening that this manager serves; none is open before the entry has built its components.</summary>
    protected StormGame Game => game ?? throw new InvalidOperationException($"{typeof(T).Name} serves no game yet");

    public void Serve(StormGame game) => this.game = game;
}
