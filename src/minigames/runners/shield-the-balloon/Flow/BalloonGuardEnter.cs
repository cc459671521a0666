namespace BalloonGuard;

/// <summary>The balloon rise as the host sees it: a game template, then the level's own.</summary>
public sealed class BalloonGuardEnter : MiniGameEntry<BalloonGuardEnter>, IFTinyNet
{
    public const string GamePath = "dezeverera/balloonguard/prefab/elements/game.prefab";
    private const float PhysicsStep = 0.02f;

    public List<CollisionItem> mIgnoreList = [];
    public float recordfixedTimeSetp;

    public int Level => LevelId;

    protected override EntryStyle Style => new() { Pause = PauseKind.FreezesTime, Close = CloseReport.BeforeTeardown };

    protected override void OnOpen()
    {
        Ignore(LayerDefine.LAYER_END, LayerDefine.LAYER_OBSTACLE);
        Ignore(LayerDefine.LAYER_BALLOON, LayerDefine.LAYER_TOUCH_SPRITE);
        ResMgr.Instance.SetLoadFun(Loader);
        recordfixedTimeSetp = Time.FixedStep;
        Time.FixedStep = PhysicsStep;
        Load<Template>(
            GamePath,
            template =>
            {
                SpawnRoot(template);
                GameManager.Instance?.LoadLevel(Context);
            }
        );
    }

    /// <summary>The level stands.</summary>
    public void OnLevelLoaded() => BeginPlay();

    public void Success() => Finish();

    protected override void OnReset() => GameManager.Instance?.OnReset();

    protected override void OnVerdict(bool won)
    {
        if (!won)
            GameManager.Instance?.SetState(GameState.Fail);
    }

    protected override void OnClose()
    {
        GameManager.Instance?.Close();
        foreach (var item in mIgnoreList)
            item.Reset();
        mIgnoreList.Clear();
        if (recordfixedTimeSetp != 0)
            Time.FixedStep = recordfixedTimeSetp;
    }

    private void Ignore(int a, int b) => mIgnoreList.Add(new CollisionItem(a, b, ignore: true));
}
