namespace BalloonGuard;

/// <summary>The balloon rise as the host sees it: a game template, then the level's own.</summary>
public sealed class BalloonGuardEnter : MiniGameEntry<BalloonGuardEnter, BalloonOpening>, IFTinyNet
{
    public const string GamePath = "dezeverera/balloonguard/prefab/elements/game.prefab";
    private const float PhysicsStep = 0.02f;

    /// <summary>The physics step in force before the game opened, which comes back when it closes.</summary>
    public float recordfixedTimeSetp => HostSettings.FixedStep;

    public int Level => LevelId;

    private GameManager? Manager => Now.Manager is { _destroyed: false } manager ? manager : null;

    protected override EntryStyle Style => new() { Pause = PauseKind.FreezesTime, Close = CloseReport.BeforeTeardown };

    /// <summary>A finer physics step; the finish passes through obstacles, and the balloon through the touch sprite.</summary>
    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        host.Ignoring2D(LayerDefine.LAYER_END, LayerDefine.LAYER_OBSTACLE)
            .Ignoring2D(LayerDefine.LAYER_BALLOON, LayerDefine.LAYER_TOUCH_SPRITE) with
        {
            FixedStep = PhysicsStep,
        };

    protected override void OnOpen()
    {
        Now.Loads.SetLoadFun(Loader);
        Load<Template>(GamePath, SpawnGame);
    }

    public void Success() => Finish();

    protected override void OnReset() => Manager?.OnReset();

    protected override void OnVerdict(bool won)
    {
        if (!won)
            Manager?.SetState(GameState.Fail);
    }

    protected override void OnClose()
    {
        Manager?.Close();
    }

    private void SpawnGame(Template template)
    {
        var root = SpawnRoot(template);
        var manager = Now.Manager = root.GetComponent<GameManager>();
        if (manager is null)
            return;
        new BalloonRun(manager, Now.Events, Now.Loads, Context).Join(root);
        manager.LoadLevel();
    }
}
