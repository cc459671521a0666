namespace ChaseBoard;

/// <summary>The level's panel: its number and title, the restart and back buttons, and the pictures of the end.</summary>
public class GamePanel : Component
{
    private const float EndPictureDelay = 0.5f;
    private const float EndPictureFade = 1f;

    /// <summary>The open level's fail text, for scripts and tests.</summary>
    public static SceneObject? failTextObj => LevelEnter.Open?.GamePanel?.failText;

    /// <summary>The open level's tips text, for scripts and tests.</summary>
    public static SceneObject? tipsTextObj => LevelEnter.Open?.GamePanel?.tipsText;

    public Button? btnRestart;
    public Button? btnBack;
    public Label? txtLevel;
    public Image? imgSuccess;
    public Image? imgFail;
    public SceneObject? failText;
    public SceneObject? tipsText;

    /// <summary>What the tips say while the thief can reach no way out: what is left to do. Empty: they never change.</summary>
    public string cornerTips = "";

    /// <summary>
    /// What the tips say while the thief can reach no way out but the police have no sure way to corner him. Empty: the
    /// corner tips say it.
    /// </summary>
    public string stuckTips = "";

    /// <summary>What the tips say once the thief can no longer be cornered at all. Empty: they never say so.</summary>
    public string noWayLeftTips = "";

    [NotSaved]
    private string? plainTips;

    [NotSaved]
    private bool noWayLeft;

    /// <summary>What the back button asks before the level is left, with its two answers; without it, back leaves.</summary>
    public SceneObject? leaveQuestion;
    public Button? btnLeave;
    public Button? btnStay;

    public void Init(int levelId, Dictionary<string, Action> btnNames)
    {
        var texts = this.InScope<IChaseTexts>();
        txtLevel?.Text = $"{texts?.strLevel}{levelId}";
        Transform.Find("txtTitle")?.Owner.GetComponent<Label>()?.Text = texts?.strstr ?? "";
        btnRestart?.Clicked.AddListener(() => Run(btnNames, nameof(MiniGameEntry.Reset)));
        btnBack?.Clicked.AddListener(() => AskToLeave(btnNames));
        btnLeave?.Clicked.AddListener(() => Leave(btnNames));
        btnStay?.Clicked.AddListener(() => leaveQuestion?.SetActive(false));
        leaveQuestion?.SetActive(false);
        if (this.InScope<GameManager>() is { } game)
        {
            game.failCallBack += () => End(btnNames, nameof(MiniGameEntry.Fail), won: false);
            game.successCallBack += () => End(btnNames, ChaseBoardOperations.Success, won: true);
        }
    }

    /// <summary>The canvas takes no more touches, and the buttons go.</summary>
    public void SetHide()
    {
        Owner.GetComponentInParent<CanvasRaycaster>()?.Enabled = false;
        btnRestart?.Owner.SetActive(false);
        btnBack?.Owner.SetActive(false);
        leaveQuestion?.SetActive(false);
    }

    /// <summary>Shows the open level's fail text in place of its tips, for scripts and tests.</summary>
    public static void ShowFail() => LevelEnter.Open?.GamePanel?.ShowFailText();

    /// <summary>Shows this panel's fail text in place of its tips.</summary>
    public void ShowFailText()
    {
        failText?.SetActive(true);
        tipsText?.SetActive(false);
    }

    /// <summary>
    /// Says what is left to do while every way out is cut off, and gives the level's own tips back once one opens: with
    /// no exit to run for, the level goes on until the thief is cornered.
    /// </summary>
    /// <param name="canCloseIn">Whether the police have a sure way to corner the thief from here.</param>
    public void ShowCornering(bool cornering, bool canCloseIn = true)
    {
        if (noWayLeft || cornerTips.Length == 0 || TipsLabel is not { } label)
            return;
        plainTips ??= label.Text;
        label.Text =
            !cornering ? plainTips
            : canCloseIn || stuckTips.Length == 0 ? cornerTips
            : stuckTips;
    }

    /// <summary>Says that the thief can no longer be cornered, and that a restart is the way on; it stays so.</summary>
    public void ShowNoWayLeft()
    {
        if (noWayLeftTips.Length == 0 || TipsLabel is not { } label)
            return;
        noWayLeft = true;
        label.Text = noWayLeftTips;
    }

    private Label? TipsLabel => tipsText?.GetComponentInChildren<Label>(includeInactive: true);

    public void ShowEndImg(bool isSuccess)
    {
        if ((isSuccess ? imgSuccess : imgFail) is not { } picture)
            return;
        picture.Owner.SetActive(true);
        picture.FadeTo(1f, EndPictureFade).WithDelay(EndPictureDelay);
    }

    /// <summary>Asks first: a tap on back by mistake would throw the level away.</summary>
    private void AskToLeave(Dictionary<string, Action> btnNames)
    {
        if (leaveQuestion is null)
            Run(btnNames, nameof(MiniGameEntry.Close));
        else
            leaveQuestion.SetActive(true);
    }

    private void Leave(Dictionary<string, Action> btnNames)
    {
        if (leaveQuestion is not { IsActive: true })
            return;
        leaveQuestion.SetActive(false);
        Run(btnNames, nameof(MiniGameEntry.Close));
    }

    private void End(Dictionary<string, Action> btnNames, string report, bool won)
    {
        Run(btnNames, report);
        SetHide();
        ShowEndImg(won);
    }

    private static void Run(Dictionary<string, Action> btnNames, string name)
    {
        if (btnNames.TryGetValue(name, out var action))
            action();
    }
}
