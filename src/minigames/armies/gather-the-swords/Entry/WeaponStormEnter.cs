using System.Globalization;

namespace WeaponStormEnter;

/// <summary>
/// The game as the host opens it: the level's template first, kept inactive as the source of every copy of the level,
/// then the game's components, whose launcher builds the managers. A won level reports 100, a lost one 0.
/// </summary>
public sealed class WeaponStormEnter : MiniGameEntry<WeaponStormEnter>, IFGame
{
    public const string LevelPathFormat = "dezeverera/weaponstorm/prefab/prefab/level/level{0}.prefab";
    public const string ComponentsPath = "dezeverera/weaponstorm/prefab/levelcomponents/minigame.prefab";
    public const string PoolName = "Pool";
    private const int WinValue = 100;
    private const int LossValue = 0;

    /// <summary>The level number given to the opening.</summary>
    public int levelID = 1;

    /// <summary>The level as its template made it, inactive: every level copy is taken from it.</summary>
    public SceneObject? levelGO;

    /// <summary>The store of every template that the game makes (the child "Pool" of the components).</summary>
    public SceneObject? poolGO;

    /// <summary>The opening that the components were built for, with its managers.</summary>
    private StormGame? game;

    /// <summary>The launcher of the components, which clears the managers as the game closes.</summary>
    private Launch? launch;

    /// <summary>The opening that the components were built for; none before they stand and after the game has closed.</summary>
    public StormGame? Opening => game;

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

    /// <summary>The player's own giving up, from the back button: a loss, unless the attempt has its result already.</summary>
    public void GiveUpByPlayer()
    {
        Log.Info(nameof(Fail));
        Lose();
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
        game?.Send.BaseSendMsg(SendType.Replay);
        game?.GameStateMgr.SwitchState(GameState.Main);
    }

    protected override void OnClose()
    {
        launch?.Clear();
        levelGO?.DestroyNow();
        (levelGO, poolGO, game, launch) = (null, null, null, null);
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
        game = new StormGame(this, Context, made);
        launch = made.GetComponent<Launch>();
        launch?.Begin(game);
        BeginPlay();
    }
}
