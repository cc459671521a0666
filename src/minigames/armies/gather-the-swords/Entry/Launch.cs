namespace WeaponStormEnter;

/// <summary>
/// On the game's components: builds the managers as the level starts, clears them as it closes, and drives them each
/// frame. The first touch in the battle window starts the battle.
/// </summary>
public sealed class Launch : SingletonComponent<Launch>
{
    /// <summary>
    /// Swords never act on swords, so the many on the ring need not be tested against each other: only the hero, the
    /// enemies and the boss meet them.
    /// </summary>
    private IgnoredLayers3D? swordsApart;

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
        swordsApart?.Reset();
        swordsApart = null;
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
        int swords = Layers.Number(WeaponItemView.SwordLayer);
        swordsApart = new IgnoredLayers3D(swords, swords, ignore: true);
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
