namespace ZuriredOdarir;

/// <summary>
/// The level's panel: its number, the fences left, the result pictures, restart and leave, and a short word on why a
/// tap took no fence.
/// </summary>
public sealed class UIPanel : Component, IFencePart
{
    /// <summary>Said when a tap falls on one of the two cells that a wolf or a sheep stands on.</summary>
    public const string AnimalCell = "No fence can go under a wolf or a sheep.";

    /// <summary>How long the word on a refused tap stays.</summary>
    private const float RefusedSeconds = 1.5f;

    public Button? mBtnRefresh;
    public Button? mBtnHome;
    public Label? mTxtLv;

    /// <summary>Holds "{0}" where the fences left go.</summary>
    public Label? mTxtNum;
    public SceneObject? mImageSuccess;
    public SceneObject? mImageFail;

    /// <summary>Shows, for a moment, why a tap took no fence.</summary>
    public Label? mTxtRefused;

    private Routine? refused;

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

    /// <summary>Says, for a moment, that no fence goes on an animal's cells.</summary>
    public void SayAnimalCell()
    {
        if (mTxtRefused is null)
            return;
        mTxtRefused.Text = AnimalCell;
        mTxtRefused.Owner.SetActive(true);
        StopRoutine(refused);
        refused = StartRoutine(Routine.After(RefusedSeconds, HideRefused));
    }

    /// <summary>A fence put down or taken back answers the tap itself, so the word before it goes.</summary>
    public void HideRefused()
    {
        StopRoutine(refused);
        refused = null;
        mTxtRefused?.Owner.SetActive(false);
    }

    private void ShowLevel(FenceLevel handed) => mTxtLv?.Text = handed.LabelPrefix + handed.Levels.levelId;

    private void WhilePlaying(Action<GameContext> action)
    {
        if (level is { Rules.isOver: false } handed)
            action(handed.Context);
    }
}
