namespace ZuriredOdarir;

/// <summary>The level's panel: its number, the fences left, the result pictures, and restart and leave.</summary>
public sealed class UIPanel : Component
{
    public Button? mBtnRefresh;
    public Button? mBtnHome;
    public Label? mTxtLv;

    /// <summary>Holds "{0}" where the fences left go.</summary>
    public Label? mTxtNum;
    public SceneObject? mImageSuccess;
    public SceneObject? mImageFail;

    private GameContext? context;

    /// <summary>Takes what the entry hands the panel: the restart and the close that its buttons ask for.</summary>
    public void Begin(GameContext context) => this.context = context;

    protected override void OnFirstFrame()
    {
        mTxtLv?.Text = ZuriredOdarirEnter.LevelText + LevelMgr.Instance.levelId;
        mBtnRefresh?.Clicked.AddListener(() => WhilePlaying(() => context?.Reset()));
        mBtnHome?.Clicked.AddListener(() => WhilePlaying(() => context?.Close()));
    }

    private static void WhilePlaying(Action action)
    {
        if (!GameMgr.Instance.isOver)
            action();
    }
}
