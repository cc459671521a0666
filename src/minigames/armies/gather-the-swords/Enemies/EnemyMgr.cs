namespace WeaponStormEnter;

/// <summary>The level's enemies and its boss: made as the level loads, beaten by swords, and driven each frame.</summary>
public sealed class EnemyMgr : GameManager<EnemyMgr>
{
    public const string SwordType = "Sword";
    public const string HammerType = "Hammer";
    public const string IronRulerType = "IronRuler";

    public readonly List<EnemyItemView> ItemViewList = [];
    public BossItemView? bossItem;

    public BossItemView? BossItem => bossItem;

    /// <summary>What it hears on the bus, in the order in which it subscribes.</summary>
    private (SendType, BroadcastCallBack)[] Subscriptions =>
        [(SendType.EnemyGetBeat, OnGeatBeat), (SendType.ShowBoss, OnShowBoss), (SendType.Replay, OnReplay)];

    public void Init()
    {
        Game.Send.RegisterAll(Subscriptions);
    }

    public void Clear()
    {
        DropAll();
        Game.Send.UnregisterAll(Subscriptions);
    }

    /// <summary>A view for each active enemy of each part, and the boss of the last part that has one.</summary>
    public void Refresh()
    {
        DropAll();
        foreach (var part in Game.LevelMgr.curLevelInfo!.itemViewList)
        {
            if (part.enemyRoot is { } enemies)
                foreach (var enemy in enemies.Children.Where(child => child.Owner.IsActive))
                    ItemViewList.Add(new EnemyItemView(Game, enemy.Owner));
            if (part.bossRoot is { } bosses)
                foreach (var boss in bosses.Children)
                    bossItem = new BossItemView(Game, boss.Owner);
        }
    }

    public EnemyItemView? GetEnemyItemView(SceneObject go) => ItemViewList.Find(view => view.ItemGO == go);

    public void m_Update()
    {
        if (Game.GameStateMgr.curState != GameState.Battle)
            return;
        // Enemies leave the list as they die, so the walk goes by index over the live list.
        for (int i = 0; i < ItemViewList.Count; i++)
            ItemViewList[i].m_Update();
        bossItem?.m_Update();
    }

    private void DropAll()
    {
        foreach (var view in ItemViewList.ToArray())
            view.Clear();
        ItemViewList.Clear();
        bossItem?.Clear();
        bossItem = null;
    }

    private void OnReplay(object[] objs) => DropAll();

    private void OnShowBoss(object[] objs) => bossItem?.ShowBoss();

    private void OnGeatBeat(object[] objs)
    {
        if (Game.PlayerMgr.itemView is not { ItemGO.IsAlive: true })
            return;
        if (GetEnemyItemView((SceneObject)objs[1]) is not { curHP: > 0 } enemy)
            return;
        enemy.SetTag(EnemyItemView.DownTag);
        switch ((string)objs[0])
        {
            case SwordType:
                enemy.GetBeatBySword();
                break;
            case HammerType:
                enemy.GetBeatByHammer();
                break;
            case IronRulerType:
                enemy.GetBeatByIronRuler();
                break;
        }
    }
}
