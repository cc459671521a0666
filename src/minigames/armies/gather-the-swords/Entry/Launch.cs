namespace WeaponStormEnter;

/// <summary>
/// On the game's components: builds the managers as the level starts, clears them as it closes, and drives them each
/// frame. The first touch in the battle window starts the battle.
/// </summary>
public sealed class Launch : SingletonComponent<Launch>
{
    public static SceneObject? GetPoolGO() => WeaponStormEnter.Instance.poolGO;

    public void InitClient()
    {
        GameStateMgr.Instance.SwitchState(GameState.Loading);
        RefDataMgr.Instance.InitBasic();
        InitLogic();
    }

    /// <summary>The order fixes the order in which the managers hear a message that several of them take.</summary>
    public static void InitLogic()
    {
        ObjectPool.Instance.Init();
        WeaponMgr.Instance.Init();
        EnemyMgr.Instance.Init();
        PlayerMgr.Instance.Init();
        LevelMgr.Instance.Init();
        CameraMgr.Instance.Init();
        BattleMgr.Instance.Init();
        CurrencyMgr.Instance.Init();
        GameStateMgr.Instance.SwitchState(GameState.Main);
    }

    public void Clear()
    {
        CoDelegator.StopAllCoroutine();
        ObjectPool.Instance.Clear();
        CameraMgr.Instance.Clear();
        WeaponMgr.Instance.Clear();
        EnemyMgr.Instance.Clear();
        PlayerMgr.Instance.Clear();
        LevelMgr.Instance.Clear();
        BattleMgr.Instance.Clear();
        CurrencyMgr.Instance.Clear();
        CreateProxy.Instance.Clear();
        WindowMgr.Instance.Clear();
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

    protected override void OnFrame()
    {
        if (GameStateMgr.Instance.curState == GameState.Main && Input.PointerHeld)
        {
            GameStateMgr.Instance.SwitchState(GameState.Battle);
            Send.SendMsg(SendType.TryPointDown);
        }
        PlayerMgr.Instance.m_Update();
        if (BattleMgr.Instance.state != BattleState.Game)
            return;
        WeaponMgr.Instance.m_Update();
        if (LevelMgr.Instance.curLevelInfo?.IsOver == true)
            return;
        CameraMgr.Instance.m_Update();
        EnemyMgr.Instance.m_Update();
    }
}
