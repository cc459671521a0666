namespace WeaponStormEnter;

/// <summary>
/// On the game's components: builds the managers as the level starts, clears them as it closes, and drives them each
/// frame. The first touch on the battle window's field starts the battle.
/// </summary>
public sealed class Launch : SingletonComponent<Launch>
{
    private StormGame? game;

    private StormGame Game => game ?? throw new InvalidOperationException("The launcher has been handed no game");

    public SceneObject? GetPoolGO() => Game.Entry.poolGO;

    /// <summary>Takes the opening that it builds.</summary>
    public void Begin(StormGame game) => this.game = game;

    public void InitClient()
    {
        Game.GameStateMgr.SwitchState(GameState.Loading);
        Game.RefDataMgr.InitBasic();
        InitLogic();
    }

    /// <summary>The order fixes the order in which the managers hear a message that several of them take.</summary>
    public void InitLogic()
    {
        Game.ObjectPool.Init();
        Game.WeaponMgr.Init();
        Game.EnemyMgr.Init();
        Game.PlayerMgr.Init();
        Game.LevelMgr.Init();
        Game.CameraMgr.Init();
        Game.BattleMgr.Init();
        Game.CurrencyMgr.Init();
        Game.GameStateMgr.SwitchState(GameState.Main);
    }

    public void Clear()
    {
        Game.Runner?.StopAllRoutines();
        Game.ObjectPool.Clear();
        Game.CameraMgr.Clear();
        Game.WeaponMgr.Clear();
        Game.EnemyMgr.Clear();
        Game.PlayerMgr.Clear();
        Game.LevelMgr.Clear();
        Game.BattleMgr.Clear();
        Game.CurrencyMgr.Clear();
        Game.CreateProxy.Clear();
        Game.WindowMgr.Clear();
    }

    /// <summary>
    /// The runner of the game's delays and its sound. The culture is left as it is: the engine's, invariant, reads
    /// numbers as the framework's tables expect them; and the engine has no vertical sync or screen sleep to set.
    /// </summary>
    protected override void OnAwake()
    {
        Log.Info(" Launch Awake Begin......");
        Util.AddMissingComponent<CoDelegator>(Owner);
        Util.AddMissingComponent<SoundMgr>(Owner);
    }

    protected override void OnFirstFrame() => InitClient();

    protected override void OnPhysicsStep()
    {
        if (Game.BattleMgr.state == BattleState.Game)
            Game.WeaponMgr.SpinRing();
    }

    protected override void OnFrame()
    {
        if (Game.GameStateMgr.curState == GameState.Main && PressProxy.HoldsField)
        {
            Game.GameStateMgr.SwitchState(GameState.Battle);
            Game.Send.BaseSendMsg(SendType.TryPointDown);
        }
        Game.PlayerMgr.m_Update();
        if (Game.BattleMgr.state != BattleState.Game)
            return;
        Game.WeaponMgr.m_Update();
        if (Game.LevelMgr.curLevelInfo?.IsOver == true)
            return;
        Game.CameraMgr.m_Update();
        Game.EnemyMgr.m_Update();
    }
}
