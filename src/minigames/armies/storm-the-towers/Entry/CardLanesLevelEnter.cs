using UI.UIExtendMini;

namespace CardLanes;

/// <summary>The level root's component, through which the battle reports its end to the entry's actions.</summary>
public sealed class CardLanesLevelEnter : Component
{
    public ScrollRectItem? itemList;
    public Dictionary<string, Action> zidian = [];

    /// <summary>Plays the level music.</summary>
    public SoundSource? ad;

    public void Init(int levelId, Dictionary<string, Action> btnNames)
    {
        zidian = btnNames;
        this.Battle()?.enterleve = this;
        this.InScope<GameContext>().JoinMusic(ad);
    }

    public void Winover()
    {
        Log.Info("游戏胜利：");
        Run("Finish");
    }

    public void Failover()
    {
        Log.Info("游戏失败：");
        Run("Fail");
    }

    /// <summary>Destroys the level root; for a control to bind to.</summary>
    public void Chongzhi() => Owner.DestroyNow();

    private void Run(string name)
    {
        if (zidian.TryGetValue(name, out var action))
            action();
    }
}
