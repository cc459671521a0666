namespace CrowDrinkWater;

/// <summary>The game template's root: it holds the entry's operations and ends the level through them.</summary>
[Requires(typeof(SoundSource))]
public sealed class CrowDrinkWaterLevelEnter : Component
{
    /// <summary>The entry's operations by name.</summary>
    [NotSaved]
    public Dictionary<string, Action> zidian = [];

    public void Init(int levelId, Dictionary<string, Action> btnNames)
    {
        zidian = btnNames;
        this.Manager()?.enterleve = this;
        this.InScope<GameContext>().JoinMusic(GetComponent<SoundSource>());
    }

    public void Winover()
    {
        Log.Info("游戏胜利：");
        Run(nameof(CrowDrinkWaterEnter.Finish));
    }

    public void Failover()
    {
        Log.Info("游戏失败：");
        Run(nameof(CrowDrinkWaterEnter.Fail));
    }

    /// <summary>For a button of the template: takes the game off the screen at once.</summary>
    public void Chongzhi() => Owner.DestroyNow();

    private void Run(string operation)
    {
        if (zidian.TryGetValue(operation, out var action))
            action();
    }
}
