using System.Globalization;

namespace WeaponStormEnter;

/// <summary>
/// The game as the host opens it: the level's template first, kept inactive as the source of every copy of the level,
/// then the game's components, whose launcher builds the managers. A won level reports 100, a lost one 0.
/// </summary>
public sealed class WeaponStormEnter : MiniGameEntry<WeaponStormEnter, WeaponStormOpening>, IFGame
{
    public const string LevelPathFormat = "dezeverera/weaponstorm/prefab/prefab/level/level{0}.prefab";
    public const string ComponentsPath = "dezeverera/weaponstorm/prefab/levelcomponents/minigame.prefab";
    public const string PoolName = "Pool";
    private const int WinValue = 100;
    private const int LossValue = 0;

    /// <summary>The level number given to the opening.</summary>
    public int levelID
    {
        get => Now.LevelID;
        set => Now.LevelID = value;
    }

    /// <summary>The level as its template made it, inactive: every level copy is taken from it.</summary>
    public SceneObject? levelGO
    {
        get => Now.LevelGO;
        set => Now.LevelGO = value;
    }

    /// <summary>The store of every template that the game makes (the child "Pool" of the components).</summary>
    public SceneObject? poolGO
    {
        get => Now.PoolGO;
        set => Now.PoolGO = value;
    }

    /// <summary>The opening that the components were built for; none before they stand and after the game has closed.</summary>
    public StormGame? Opening => Now.Game;

    public static string LevelPath(int level) => string.Format(CultureInfo.InvariantCulture, LevelPathFormat, level);

    /// <summary>The host's own order to lose counts once an attempt, like every verdict.</summary>
    protected override EntryStyle Style =>
        new()
        {
            Pause = PauseKind.StateOnly,
            Close = CloseReport.AfterTeardown,
            AnswersFailWhenFinished = false,
            AnswersFailAfterVerdict = false,
        };

    /// <summary>Closing a game that is not open does nothing, not even the report.</summary>
    public new void Close()
    {
        if (state == GAME_STATE.NONE)
            return;
        base.Close();
    }

    public const string GaveUpText = "You gave up this level.";

    /// <summary>
    /// The player's own giving up, from the back button: a loss that says so, unless the attempt has its result
    /// already.
    /// </summary>
    public void GiveUpByPlayer()
    {
        Log.Info(nameof(Fail));
        Lose(GaveUpText);
    }

    protected override object[] VerdictValues(bool won) => [won, won ? WinValue : LossValue];

    /// <summary>
    /// Swords never act on swords, so the many on the ring need not be tested against each other: only the hero, the
    /// enemies and the boss meet them.
    /// </summary>
    protected override EngineSettings PlaysUnder(EngineSettings host)
    {
        int swords = Layers.Number(WeaponItemView.SwordLayer);
        return host.Ignoring3D(swords, swords);
    }

    protected override void OnOpen()
    {
        levelID = LevelId;
        Load<Template>(LevelPath(LevelId), KeepLevel);
    }

    protected override void OnReset()
    {
        Now.Game?.Send.BaseSendMsg(SendType.Replay);
        Now.Game?.GameStateMgr.SwitchState(GameState.Main);
    }

    protected override void OnClose()
    {
        Now.Launch?.Clear();
        levelGO?.DestroyNow();
    }

    private void KeepLevel(Template level)
    {
        levelGO?.DestroyNow();
        levelGO = Own(level.Instantiate());
        levelGO.SetActive(false);
        Load<Template>(ComponentsPath, Build);
    }

    private void Build(Template components)
    {
        var made = SpawnRoot(components);
        poolGO = made.Transform.Find(PoolName)?.Owner;
        var game = Now.Game = new StormGame(this, Context, made);
        var launch = Now.Launch = made.GetComponent<Launch>();
        launch?.Begin(game);
        BeginPlay();
    }
}

/// <summary>What one opening of the game holds: the level's template copy, the pool, and the managers built for it.</summary>
public sealed class WeaponStormOpening : xq.Opening
{
    public int LevelID = 1;
    public SceneObject? LevelGO;
    public SceneObject? PoolGO;
    public StormGame? Game;

    /// <summary>The launcher of the components, which clears the managers as the game closes.</summary>
    public Launch? Launch;
}
