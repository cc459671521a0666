namespace ZuriredOdarir;

/// <summary>The level's panel: its number, the fences left, the result pictures, and restart and leave.</summary>
public sealed class UIPanel : Component, IFencePart
{
    public Button? mBtnRefresh;
    public Button? mBtnHome;
    public Label? mTxtLv;

    /// <summary>Holds "{0}" where the fences left go.</summary>
    public Label? mTxtNum;
    public SceneObject? mImageSuccess;
    public SceneObject? mImageFail;

    private FenceLevel? level;
    private bool started;

    /// <summary>
    /// Takes what the entry hands the panel: the level's number, and the restart and the close that its buttons ask
    /// for. The panel is made a step before the board, so it may start before it is handed the level.
    /// </summary>
    public void Join(FenceLevel level)
    {
        this.level = level;
        if (started)
            ShowLevel(level);
    }

    protected override void OnFirstFrame()
    {
        started = true;
        if (level is { } handed)
            ShowLevel(handed);
        mBtnRefresh?.Clicked.AddListener(() => WhilePlaying(context => context.Reset()));
        mBtnHome?.Clicked.AddListener(() => WhilePlaying(context => context.Close()));
    }

    private void ShowLevel(FenceLevel handed) => mTxtLv?.Text = handed.LabelPrefix + handed.Levels.levelId;

    private void WhilePlaying(Action<GameContext> action)
    {
        if (level is { Rules.isOver: false } handed)
            action(handed.Context);
    }
}
