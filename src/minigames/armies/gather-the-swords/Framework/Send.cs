namespace WeaponStormEnter;

/// <summary>A handler of the bus: it takes the message's values, by position.</summary>
public delegate void BroadcastCallBack(object[] objs);

/// <summary>
/// Messages keyed by an enumeration, on a bus of the sender's own, which lives as long as it does: handlers in
/// subscription order for each key, each called with the values a message carries. A handler made anew from the same
/// object and method is the same handler.
/// </summary>
public abstract class BaseSend<T, S> : Singleton<S>
    where T : struct, Enum
    where S : class, new()
{
    private readonly BusHub messages;

    protected BaseSend() => messages = new BusHub(this);

    public void BaseRegisterMsg(T type, BroadcastCallBack handler)
    {
        if (!messages.Handlers(type).Contains(handler))
            messages.Listen(type, handler);
    }

    public void BaseUnregisterMsg(T type, BroadcastCallBack handler) => messages.Leave(type, handler);

    /// <summary>Calls the handlers that the key had when the message went, so that handlers may change subscriptions meanwhile.</summary>
    public void BaseSendMsg(T type, params object[] objs)
    {
        foreach (BroadcastCallBack handler in messages.Handlers(type))
            handler(objs);
    }
}

/// <summary>
/// The game's bus, one an opening. The game's parts post on their own opening's; the class's three operations reach
/// the open game's, for scripts and tests.
/// </summary>
public sealed class Send : BaseSend<SendType, Send>
{
    /// <summary>The bus of the open game; none once it has closed.</summary>
    private static Send? Standing => StormGame.Standing?.Send;

    public static void RegisterMsg(SendType type, BroadcastCallBack handler) =>
        Standing?.BaseRegisterMsg(type, handler);

    /// <summary>Subscribes each pair, in order.</summary>
    public void RegisterAll(IEnumerable<(SendType Type, BroadcastCallBack Handler)> subscriptions)
    {
        foreach (var (type, handler) in subscriptions)
            BaseRegisterMsg(type, handler);
    }

    public void UnregisterAll(IEnumerable<(SendType Type, BroadcastCallBack Handler)> subscriptions)
    {
        foreach (var (type, handler) in subscriptions)
            BaseUnregisterMsg(type, handler);
    }

    /// <summary>A bus that is gone, with the game that closed, has nothing to take off.</summary>
    public static void UnregisterMsg(SendType type, BroadcastCallBack handler) =>
        Standing?.BaseUnregisterMsg(type, handler);

    /// <summary>What the game's objects say as they go, after the game has closed, reaches no one.</summary>
    public static void SendMsg(SendType type, params object[] objs) => Standing?.BaseSendMsg(type, objs);
}

/// <summary>The messages of the game's bus.</summary>
public enum SendType
{
    TimeUpdate = 1,
    LoadingProgress,
    SignChane,
    GradeChange,
    ExpChange,
    GoldChange,
    ScoreChange,
    RoleChange,
    SignDayChange,
    TryUnLockItem,
    UnLockItemSuccess,
    UseItemChange,
    TaskComplete,
    TaskValueChange,
    LevelUp,
    Replay,
    LevelOver,
    DestroyPlayer,
    CreatePlayer,
    CameraMoveToPos,
    ChangePlayerState,
    AddDefeatEnemy,
    AddToPlayer,
    EnemyGetBeat,
    WeaponRemoveFromPlayer,
    EnemyAttack,
    EnemyCountChange,
    WeaponCountChange,
    AddToWeaponList,
    ClearOneWeapon,
    WallDown,
    ToNextPart,
    WeaponBlast,
    CameraShack,
    Blast,
    ShootWeapon,
    ShootEnemy,
    SkillValueChange,
    AddSKillValue,
    CameraMove,
    ShowGuideRoot,
    BossAttacked,
    ShowBoss,
    LeavePlayer,
    ClearSkillTimer,
    ShowBossHP,
    BossHPChange,
    CameraFocus,
    PlayerWin,
    EnemyWin,
    TryPointDown,
}
