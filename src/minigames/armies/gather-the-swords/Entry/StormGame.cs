namespace WeaponStormEnter;

/// <summary>
/// One opening of the game: the entry and what it hands the game, and the game's managers, each of which is handed
/// this as it is made, so that the managers, the views that they make and the windows reach one another through it.
/// </summary>
public sealed class StormGame
{
    private readonly SoundMgr? sound;

    public StormGame(WeaponStormEnter entry, GameContext context, SoundMgr? sound, UIRootTwoD? uiRoot)
    {
        (Entry, Context, this.sound, UiRoot) = (entry, context, sound, uiRoot);
        foreach (var manager in Managers)
            manager.Serve(this);
        sound?.Serve(this);
    }

    public WeaponStormEnter Entry { get; }

    /// <summary>Where the level's verdict goes.</summary>
    public GameContext Context { get; }

    /// <summary>The game's sound player, while it stands: a sound asked for once the game has gone finds none.</summary>
    public SoundMgr? SoundMgr => sound is { IsAlive: true } ? sound : null;

    /// <summary>The interface root of the game's components, on whose canvases the windows go.</summary>
    public UIRootTwoD? UiRoot { get; }

    public GameStateMgr GameStateMgr { get; } = GameStateMgr.Instance;
    public BattleMgr BattleMgr { get; } = BattleMgr.Instance;
    public LevelMgr LevelMgr { get; } = LevelMgr.Instance;
    public WeaponMgr WeaponMgr { get; } = WeaponMgr.Instance;
    public PlayerMgr PlayerMgr { get; } = PlayerMgr.Instance;
    public EnemyMgr EnemyMgr { get; } = EnemyMgr.Instance;
    public CameraMgr CameraMgr { get; } = CameraMgr.Instance;
    public CurrencyMgr CurrencyMgr { get; } = CurrencyMgr.Instance;
    public ObjectPool ObjectPool { get; } = ObjectPool.Instance;
    public WindowMgr WindowMgr { get; } = WindowMgr.Instance;
    public CreateProxy CreateProxy { get; } = CreateProxy.Instance;
    public DelayProxy DelayProxy { get; } = DelayProxy.Instance;
    public PlayFxProxy PlayFxProxy { get; } = PlayFxProxy.Instance;
    public LocalAssetMgr LocalAssetMgr { get; } = LocalAssetMgr.Instance;
    public RefDataMgr RefDataMgr { get; } = RefDataMgr.Instance;
    public LoadSceneMgr LoadSceneMgr { get; } = LoadSceneMgr.Instance;

    /// <summary>Waits so many seconds of game time on the game's runner, then acts once.</summary>
    public Routine? Later(Action action, float seconds) => CoDelegator.Coroutine(DelayProxy.CoDelay(action, seconds));

    private IEnumerable<IGameManager> Managers =>
        [
            GameStateMgr,
            BattleMgr,
            LevelMgr,
            WeaponMgr,
            PlayerMgr,
            EnemyMgr,
            CameraMgr,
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

/// <summary>A manager of the game, one a process as every manager is, handed the opening that it serves.</summary>
public abstract class GameManager<T> : Singleton<T>, IGameManager
    where T : class, new()
{
    private StormGame? game;

    /// <summary>The opening that this manager serves; none is open before the entry has built its components.</summary>
    protected StormGame Game => game ?? throw new InvalidOperationException($"{typeof(T).Name} serves no game yet");

    public void Serve(StormGame game) => this.game = game;
}
