namespace RozozerUrezive;

/// <summary>Starts the level on its board, and reports the win or the loss to the entry.</summary>
public sealed class GameController : Component, ISlideLevelPart
{
    public const int WIDTH_BOARD_1 = 8;
    public const int HEIGHT_BOARD_1 = 10;
    public const int WIDTH_BOARD_2 = 10;
    public const int HEIGHT_BOARD_2 = 12;
    private const float StartDelay = 0.05f;
    private const float WinReportDelay = 2;
    private const float LossReportDelay = 1;
    private const float GameOverSoundDelay = 2;

    /// <summary>What the loss panel tells the player.</summary>
    public const string TopRowLoss = "The blocks reached the top row: fill whole rows to clear them before they do.";

    public static GameController? instance =>
        RozozerUreziveEnter.Instance.CurrentOpening.Singletons.Current<GameController>();

    /// <summary>Whether levels opened from now on play on the small board, by the name that scripts know.</summary>
    public static bool isBoard8x8
    {
        get => RozozerUreziveEnter.Instance.SmallBoard;
        set => RozozerUreziveEnter.Instance.SmallBoard = value;
    }

    public Button? btn_home;
    public Button? btn_reset;
    public SceneObject? img_win;
    public SceneObject? img_fail;
    public SceneObject? board8x8;
    public SceneObject? board10x10;

    /// <summary>The buttons that go dull while the board is being emptied.</summary>
    public List<Button> buttonsDisable = [];

    /// <summary>The parts that prepare themselves at every start, in registration order.</summary>
    [NotSaved]
    public List<ISetUpWhenPlay> setUpWhenPlays = [];

    private SlideLevel? level;

    private GameContext? Context => level?.Context;

    public void AddSetUpWhenPlay(ISetUpWhenPlay hook) => setUpWhenPlays.Add(hook);

    /// <summary>Takes what the entry hands the board: where its verdict and its restart go.</summary>
    public void Join(SlideLevel level) => this.level = level;

    public void onHome() => Context?.Leave();

    public void onReset() => Context?.Reset();

    public void ShowGameOverPopUp() => level?.Sounds?.GameOverSound();

    public void OnEventStart()
    {
        bool small = level?.SmallBoard ?? true;
        board8x8?.SetActive(small);
        board10x10?.SetActive(!small);
        level?.BoardSize = small ? (WIDTH_BOARD_1, HEIGHT_BOARD_1) : (WIDTH_BOARD_2, HEIGHT_BOARD_2);
        foreach (var hook in setUpWhenPlays)
            hook.SetUp();
        level?.Board?.NewGame();
    }

    /// <summary>Cancels what was waiting and empties the board for a new game.</summary>
    public void Reset()
    {
        StopAllRoutines();
        level?.Boosters?.Restart();
        img_win?.SetActive(false);
        img_fail?.SetActive(false);
        level?.Board?.RestartGame();
    }

    public void GameWin()
    {
        level?.Board?.PauseGame(true);
        img_win?.SetActive(true);
        level?.Sounds?.GameWinSound();
        var attempt = Context?.Attempt;
        StartRoutine(Routine.After(WinReportDelay, () => attempt?.Win()));
    }

    public void GameOver()
    {
        level?.Board?.GameOver();
        img_fail?.SetActive(true);
        var attempt = Context?.Attempt;
        StartRoutine(Routine.After(LossReportDelay, () => attempt?.Lose(TopRowLoss)));
        StartRoutine(Routine.After(GameOverSoundDelay, ShowGameOverPopUp));
    }

    public void VisibleButtons(bool visible) => buttonsDisable.ForEach(button => button.Interactable = visible);

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        img_win?.SetActive(false);
        img_fail?.SetActive(false);
        btn_home?.Clicked.AddListener(onHome);
        btn_reset?.Clicked.AddListener(onReset);
    }

    protected override void OnFirstFrame() => StartRoutine(Routine.After(StartDelay, OnEventStart));

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);
}
