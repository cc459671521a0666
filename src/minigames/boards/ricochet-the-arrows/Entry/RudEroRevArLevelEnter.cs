namespace RudEroRevAr;

/// <summary>
/// The level holder on the main template: its buttons, the level number and the music, and the templates from which
/// the level's markers and archers make their pieces. It starts the game as it starts.
/// </summary>
public sealed class RudEroRevArLevelEnter : Component
{
    public Button? fanhuibtn;
    public Button? chongzhibtn;
    public Label? levetex;
    public SoundSource? yudio;

    /// <summary>The operation table handed over by the entry.</summary>
    [NotSaved]
    public Dictionary<string, Action> zidian = [];

    public Template? playermo;
    public Template? renzhimo;
    public Template? jianshoumo;
    public Template? dajianshoumo;
    public Template? jinzhanmo;
    public Template? jinzhanbossmo;
    public Template? jiantoumo;
    public Template? xianjingmo;
    public Template? bombBoxmo;
    public Template? jiantoumoai;

    private GameContext? context;

    // The entry owns the root it spawned, so an object kept across scenes still goes with the game.
    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        this.LevelState()?.leveinter = this;
    }

    /// <summary>Lays the level out; a loss goes to the context.</summary>
    public void Init(int levelId, Dictionary<string, Action> btnNames, Template level, GameContext context)
    {
        this.context = context;
        context.JoinMusic(yudio);
        zidian = btnNames;
        levetex?.Text = $"Level {this.LevelState()?.leveNum}";
        level.Instantiate(Transform);
        Log.Info($"level {levelId} laid out");
    }

    protected override void OnFirstFrame()
    {
        this.LevelState()?.StarGame();
        fanhuibtn?.Clicked.AddListener(Fanhui);
        chongzhibtn?.Clicked.AddListener(Chongzhi);
    }

    public void Fanhui()
    {
        if (this.LevelState()?.gametype != true)
            return;
        this.Sounds()?.PlaySoundByType(SoundType.Btn, false, Owner);
        Log.Info("点击了返回：");
        Run("Close");
    }

    public void Chongzhi()
    {
        if (this.LevelState()?.gametype != true)
            return;
        this.Sounds()?.PlaySoundByType(SoundType.Btn, false, Owner);
        Run("Reset");
    }

    public void Failover(string reason)
    {
        Log.Info("游戏失败：");
        context?.Lose(reason);
    }

    public void Winover()
    {
        Log.Info("游戏胜利：");
        Run("Finish");
    }

    public void CloseLeve()
    {
        if (this.LevelState()?.leveinter is { } holder && holder != null)
            holder.Owner.DestroyNow();
    }

    private void Run(string operation)
    {
        if (zidian.TryGetValue(operation, out var action))
            action();
    }
}
