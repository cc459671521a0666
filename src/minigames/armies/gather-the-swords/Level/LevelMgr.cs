namespace WeaponStormEnter;

/// <summary>
/// Copies the level's template into play, fills its spawn markers, spawns the hero and the rest, rebuilds the level
/// on a replay, and ends the level when it is over.
/// </summary>
public sealed class LevelMgr : GameManager<LevelMgr>
{
    public const string LOG_LEVEL = "LogLevel";
    public const int MAX_LEVEL = 64;
    public const string EnvName = "Env";
    public const string LightName = "Directional Light";
    public const string CameraName = "Camera";

    /// <summary>The layer of the walkable board.</summary>
    public const string BoardLayer = "Water";

    public LevelInfo? curLevelInfo;
    public Transform? EnvTF;
    public SceneObject? light;
    public int m_level;
    public int m_log_level;
    public Camera? mainCamera;

    /// <summary>The level number shown to the player, kept in the store as well.</summary>
    public int LogLevel
    {
        get => m_log_level;
        set
        {
            m_log_level = value;
            LocalSave.SetInt(LOG_LEVEL, value);
        }
    }

    public int Level
    {
        get => m_level;
        set => m_level = value <= MAX_LEVEL ? value : 1;
    }

    /// <summary>What it hears on the bus, in the order in which it subscribes.</summary>
    private (SendType, BroadcastCallBack)[] Subscriptions =>
        [
            (SendType.LevelUp, OnLevelUp),
            (SendType.Replay, OnReplay),
            (SendType.LevelOver, OnLevelOver),
            (SendType.AddDefeatEnemy, OnAddDefeatEnemy),
        ];

    public void Init()
    {
        light = Scenes.Find(LightName);
        light?.SetActive(false);
        Game.Send.RegisterAll(Subscriptions);
        var env = Game.ObjectPool.Get(EnvName);
        EnvTF = env.Transform;
        mainCamera = Util.GetChildControl<Camera>(env, CameraName);
        Level = Game.Context.Level;
        LogLevel = Game.Context.Level;
        LoadLevel();
    }

    public void Clear()
    {
        light?.SetActive(true);
        curLevelInfo?.Clear();
        curLevelInfo = null;
        Game.Send.UnregisterAll(Subscriptions);
    }

    public void LoadLevel()
    {
        Time.Scale = 1;
        var copy = Game.Entry.levelGO!.Instantiate(Game.ObjectPool.poolTrans);
        InitRole(copy);
        curLevelInfo = new LevelInfo(Game, copy, EnvTF!);
        copy.SetActive(true);
        Game.Send.BaseSendMsg(SendType.DestroyPlayer);
        Game.WeaponMgr.Refresh();
        Game.EnemyMgr.Refresh();
        Game.Send.BaseSendMsg(SendType.CreatePlayer);
        Game.CameraMgr.Refresh();
    }

    /// <summary>Makes a figure of the marker's kind at each of its positions, under the marker.</summary>
    private void InitRole(SceneObject copy)
    {
        foreach (var proxy in copy.GetComponentsInChildren<RoleProxy>(includeInactive: true))
        {
            string name = proxy.RoleType switch
            {
                RoleType.Enemy => "enemy",
                RoleType.Weapon => "sword",
                _ => "Boss",
            };
            foreach (var position in proxy.posList)
            {
                var made = Game.LocalAssetMgr.Load_Prefab(name)!.Instantiate(proxy.Transform);
                made.Transform.Position = position;
            }
        }
    }

    private void OnAddDefeatEnemy(object[] objs) => curLevelInfo?.AddDefeatEnemy();

    private void OnReplay(object[] objs)
    {
        curLevelInfo?.Clear();
        curLevelInfo = null;
        LoadLevel();
    }

    private void OnLevelUp(object[] objs)
    {
        Level = m_level + 1;
        LogLevel = m_log_level + 1;
        LoadLevel();
    }

    /// <summary>Reports the level's result once: a later report finds the game over already.</summary>
    private void OnLevelOver(object[] objs)
    {
        if (Game.GameStateMgr.curState != GameState.Battle)
            return;
        bool won = curLevelInfo?.IsSucceed == true;
        Game.SoundMgr?.PlaySound(won ? SoundName.Win : SoundName.Loss);
        if (won)
            Game.Context.Win();
        else
            Game.Context.Lose(curLevelInfo?.LossReason);
        Game.GameStateMgr.SwitchState(GameState.GameOver);
    }
}

public enum RoleType
{
    Enemy,
    Weapon,
    Boss,
}

/// <summary>A spawn holder of a board part, with the positions at which the level makes its figures.</summary>
public sealed class RoleProxy : Component
{
    public RoleType RoleType;
    public List<Vector3> posList = [];
}
