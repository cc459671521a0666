/*
 * Runs the screen side of one match, from wiring the buttons to reporting the result. Init shows
 * the main panel, binds the home and reset buttons to the callbacks it is given and keeps the win
 * and fail callbacks for later. GameOver closes the drawing and then reports a win through Won,
 * after the confetti if there is any, or a loss with its noted reason. IsGamePlay is static and
 * shared with the footballers' states, which read it before offering a drawing or counting a
 * rival's kick as a loss, so it has to follow the match closely.
 */
using xq.MiniGameBase;

namespace RuviRuvezidu;

/// <summary>The match's screen: the level's number, the buttons, the guide hand, the grades, and the result's effects.</summary>
public sealed class UIManager : Singleton<UIManager>, IPassPart
{
    /// <summary>
    /// Inclusive: level 8 still shows the line, level 9 does not.
    /// </summary>
    private const int LastLevelWithLine = 8;
    private const float ConfettiSeconds = 2.0f;

    public MainUiPanel? mainUiPanel;
    public ScoringUiPanel? scoringUiPanel;
    public Camera? uiCamera;
    public SceneObject? guideUiPanel;
    public LayoutRect? guideAnimatorRect;
    public Label? levelText;
    public DancePoints? dancePoints;
    public Coinfetti? coinfetti;
    public Camera? mainCamera;
    public int levelId;
    public Action? onGameWinAction;
    public Action? onGameFailAction;

    private PassMatch? match;

    public void Join(PassMatch match) => this.match = match;

    /// <summary>The match runs and the ball may be picked up.</summary>
    public static bool IsGamePlay { get; set; }

    /// <summary>The early levels show the aiming line and the guide.</summary>
    public bool IsShowLine => levelId <= LastLevelWithLine;

    public bool IsGuideShown => guideUiPanel is { IsActive: true };

    public void Init(int levelId, Camera mainCamera, Dictionary<string, Action> btnNames)
    {
        ShowMainPanel(levelId);
        this.mainCamera = mainCamera;
        if (mainUiPanel is { homeBtn: { } home, resetBtn: { } reset })
        {
            // Old listeners go first, so a repeated Init does not make one tap run two callbacks.
            home.Clicked.RemoveAllListeners();
            reset.Clicked.RemoveAllListeners();
            home.Clicked.AddListener(btnNames["OnTapBackBtn"]);
            reset.Clicked.AddListener(btnNames["OnTapRestBtn"]);
        }
        // The indexer throws on a missing key, so the table must hold OnFail and OnFinish even
        // when the panel has no buttons.
        onGameFailAction = btnNames["OnFail"];
        onGameWinAction = btnNames["OnFinish"];
        IsGamePlay = true;
        this.levelId = levelId;
    }

    public void ShowMainPanel(int levelId)
    {
        UpdateLevelText(levelId);
        if (match?.Ball is { } ball)
        {
            ball.EnablePhysic();
            ball.SetCollider(true);
        }
        mainUiPanel?.Show();
        match?.Drawing.SetWaiting(false);
        IsGamePlay = true;
    }

    public void UpdateLevelText(int number) => levelText?.Text = "LEVEL " + number;

    /// <summary>Puts the hand at the start and points it at the end, both seen through the match camera.</summary>
    public void ShowGuideUi(Vector3 startWorldPos, Vector3 endWorldPos)
    {
        if (mainCamera is null || guideUiPanel?.Transform is not LayoutRect panel || guideAnimatorRect is null)
            return;
        var start = mainCamera.WorldToScreenPoint(startWorldPos).AsVector2();
        var end = mainCamera.WorldToScreenPoint(endWorldPos).AsVector2();
        if (panel.TryScreenToLocal(start, uiCamera, out var from))
        {
            guideAnimatorRect.AnchoredPosition = from;
            // Turns the hand about the screen's depth axis until its up side points from start to
            // end. Equal points are skipped because a zero vector gives no direction.
            if (panel.TryScreenToLocal(end, uiCamera, out var to) && to != from)
                guideAnimatorRect.LocalRotation = Quaternion.LookRotation(Vector3.Forward, new Vector3(to - from, 0));
        }
        if (!guideUiPanel.IsActive)
            guideUiPanel.SetActive(true);
    }

    public void HideGuideUi() => guideUiPanel?.SetActive(false);

    /// <summary>Why the match was lost, where the part that ended it said; the first cause noted is the one told.</summary>
    public string? lossReason;

    public void NoteLoss(string reason) => lossReason ??= reason;

    public void GameOver(bool isPass)
    {
        match?.Drawing.Close();
        if (isPass)
        {
            MiniVibration.PlayPreset(MiniVibration.PresetType.Warning);
            MusicPlay.Play(MusicPlay.MusicType.Win);
            if (coinfetti is null)
                Won();
            else
                coinfetti.ShowConfetti(ConfettiSeconds, Won);
        }
        else
        {
            MiniVibration.PlayPreset(MiniVibration.PresetType.Success);
            MusicPlay.Play(MusicPlay.MusicType.Fail);
            // A noted reason goes to the game context; without a reason or a context, the plain
            // fail callback reports the loss instead.
            if (lossReason is { } reason && this.InScope<GameContext>() is { } context)
                context.Lose(reason);
            else
                onGameFailAction?.Invoke();
        }
        // Cleared after a win too, so this callback cannot report a loss later.
        onGameFailAction = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        IsGamePlay = false;
    }

    private void Won()
    {
        Log.Info("WIN");
        // The callback is taken and cleared before it runs, so a second call, even one made from
        // inside it, finds null and reports nothing.
        var won = onGameWinAction;
        onGameWinAction = null;
        won?.Invoke();
    }
}
