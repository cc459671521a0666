namespace WeaponStormEnter;

/// <summary>Owns the hero: spawns it, switches its states, keeps the sword ring with it and walks it each frame.</summary>
public sealed class PlayerMgr : GameManager<PlayerMgr>
{
    public const string PlayerName = "Player";
    private static readonly Vector3 RingLift = new(0, 0.5f, 0);

    public PlayerItemView? itemView;

    public PlayerItemView? ItemView => itemView;

    /// <summary>What it hears on the bus, in the order in which it subscribes.</summary>
    private (SendType, BroadcastCallBack)[] Subscriptions =>
        [
            (SendType.CreatePlayer, OnCreatePlayer),
            (SendType.DestroyPlayer, OnDestroyPlayer),
            (SendType.EnemyAttack, OnEnemyAttack),
            (SendType.ChangePlayerState, OnChangePlayerState),
            (SendType.ShootEnemy, OnShootEnemy),
            (SendType.AddSKillValue, OnAddSkillValue),
            (SendType.ClearSkillTimer, OnClearSkillTimer),
            (SendType.PlayerWin, OnPlayerWin),
            (SendType.Replay, OnReplay),
        ];

    public void Init()
    {
        Game.Send.RegisterAll(Subscriptions);
    }

    public void Clear()
    {
        Game.Send.UnregisterAll(Subscriptions);
    }

    public void StartBattle() => SwitchState(PlayerState.Idle);

    public void SwitchState(PlayerState state)
    {
        if (itemView is not { } hero || state == hero.State)
            return;
        switch (state)
        {
            case PlayerState.Idle:
                hero.IsUsingSkill = false;
                hero.PlayAnim("Stand");
                break;
            case PlayerState.Move:
                hero.PlayAnim("Walk");
                break;
            case PlayerState.UseSkill:
                if (Game.WeaponMgr.followPlayerItemList.Count == 0)
                    SwitchState(PlayerState.Idle);
                hero.PlayAnim("Attack");
                hero.UseSkill();
                break;
            case PlayerState.Dead:
                Game.Hold.Pressing = false;
                hero.Clear();
                // The hero has gone with the line above: the animator that it asks for below is no more.
                hero.PlayAnim("Death");
                Game.Send.BaseSendMsg(SendType.EnemyWin);
                break;
            case PlayerState.Complete:
                Game.Hold.Pressing = false;
                hero.PlayAnim("Victory");
                break;
        }
        hero.State = state;
    }

    /// <summary>Keeps the sword ring with the hero, and walks the hero while it moves and the finger is down.</summary>
    public void m_Update()
    {
        if (itemView is not { } hero || !hero.ItemGO.IsAlive || Game.WeaponMgr.WeaponRoot is not { IsAlive: true } ring)
            return;
        ring.Transform.Position = hero.Trans.Position + RingLift;
        if (hero.State is PlayerState.Dead or PlayerState.Complete || Game.LevelMgr.curLevelInfo?.IsOver != false)
            return;
        if (hero.State == PlayerState.Move && Game.Hold.Pressing)
            hero.PlayerMove();
    }

    private void OnCreatePlayer(object[] objs)
    {
        var birth = Game.LevelMgr.curLevelInfo!.PlayerBirthPos;
        var hero = Game.CreateProxy.CreateObject(PlayerName, birth.Position, Quaternion.Euler(birth.EulerAngles));
        itemView = new PlayerItemView(Game, hero);
        SwitchState(PlayerState.Idle);
    }

    private void OnDestroyPlayer(object[] objs)
    {
        itemView?.Clear();
        itemView = null;
    }

    private void OnEnemyAttack(object[] objs)
    {
        SwitchState(PlayerState.Dead);
        Game.LevelMgr.curLevelInfo?.SetSucceed(false, objs is [string reason, ..] ? reason : LevelInfo.StruckText);
        Game.Send.BaseSendMsg(SendType.LevelOver);
    }

    private void OnChangePlayerState(object[] objs) => SwitchState((PlayerState)objs[0]);

    private void OnShootEnemy(object[] objs)
    {
        if (itemView is { CanShootWeapon: true } hero && Game.WeaponMgr.followPlayerItemList.Count > 0)
            hero.ShootEnemy((SceneObject)objs[0]);
    }

    private void OnAddSkillValue(object[] objs) { }

    private void OnClearSkillTimer(object[] objs) => itemView?.ClearSkillTimer();

    private void OnPlayerWin(object[] objs) => itemView?.Complete();

    /// <summary>The hero goes, and what it still had to do with it.</summary>
    private void OnReplay(object[] objs)
    {
        itemView?.CancelDelays();
        itemView?.Clear();
    }
}
