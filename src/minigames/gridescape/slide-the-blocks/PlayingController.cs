using System.Globalization;

namespace RozozerUrezive;

/// <summary>
/// The board in play: it turns a drag into a block's slide, and after the release runs the turn, which lets blocks
/// fall, clears full rows, pushes the new row and decides between playing on and losing.
/// </summary>
public sealed partial class PlayingController : Component, ISetUpWhenPlay, ISlideLevelPart
{
    /// <summary>The frame rate that the board moves at while the game is open.</summary>
    public const int FrameRate = 60;

    private const float TouchDepth = 10;
    private const float FallSeconds = 0.3f;
    private const float PushSeconds = 0.3f;

    private const int WidthBeforeStart = 8;
    private const int HeightBeforeStart = 12;

    public static PlayingController? instance =>
        RozozerUreziveEnter.Instance.CurrentOpening.Singletons.Current<PlayingController>();

    /// <summary>The live board's size in cells, for scripts and tests.</summary>
    public static int gridWidth => instance?.Width ?? WidthBeforeStart;

    public static int gridHeight => instance?.Height ?? HeightBeforeStart;

    public Camera? GameCamera;
    public Image? process;
    public Label? level;
    public Label? bestScoreText;
    public Label? currentScoreText;
    public Curve? anicurve;
    public SceneObject? warningArea8x10;
    public SceneObject? warningArea10x12;

    /// <summary>The bar under the dragged block that shows where it can go.</summary>
    public SceneObject? MoveGuide;

    [NotSaved]
    public Board board = new(WidthBeforeStart, HeightBeforeStart);

    public GameState currentGameState;

    [NotSaved]
    public BlockState _blockState;

    public bool destroyLineInBoard;
    public bool blockFallInBoard;
    public bool finishStateInBoard;
    public bool prevUpdateBlockState;
    public bool pauseGame;

    /// <summary>The first guided clear has happened and the second guided rows are due.</summary>
    public bool tutorialStep2;

    /// <summary>While set, a fall step that moved nothing still goes on to a clearing pass.</summary>
    public bool customPositionBooster;
    public int blockMovePointMax;
    public int blockMovePointMin;
    public int highScore;
    public int currentScore;
    public int score;
    public int comboBlockLine;
    public float waitTimeNextLine = 0.1f;

    [NotSaved]
    public SceneObject? warningArea;

    private Routine? update;
    private SlideLevel? opening;

    public BlockState blockState => _blockState;

    /// <summary>The size of the board in cells, which every start sets.</summary>
    public int Width => opening?.BoardSize.Width ?? WidthBeforeStart;

    public int Height => opening?.BoardSize.Height ?? HeightBeforeStart;

    private bool IsSmallBoard => Width == GameController.WIDTH_BOARD_1;
    private int Target => opening?.Row?.m_winPoint ?? 0;
    private BlockController Blocks => opening!.Blocks!;

    public void Join(SlideLevel level) => opening = level;

    /// <summary>The start hook: a fresh grid of the board's size, the target shown and the best score read.</summary>
    public void SetUp()
    {
        board = new Board(Width, Height);
        blockMovePointMax = Width;
        MoveGuide?.SetActive(false);
        bestScoreText?.Text = Target.ToString(CultureInfo.InvariantCulture);
        highScore = DataInGame.BestScore(IsSmallBoard);
        warningArea = IsSmallBoard ? warningArea8x10 : warningArea10x12;
        process?.FillAmount = 0;
    }

    /// <summary>Requests the routine's next step, unless a restart is under way.</summary>
    public void SetBlockState(BlockState state)
    {
        if (!prevUpdateBlockState)
            _blockState = state;
    }

    /// <summary>Returning to play credits the turn's points, but only when the turn cleared a full row.</summary>
    public void SetStateGame(GameState state)
    {
        currentGameState = state;
        if (state == GameState.WATING)
            score = 0;
        if (state != GameState.PLAY)
            return;
        if (comboBlockLine > 0 && score > 0)
        {
            opening?.Combo?.ShowScore(score);
            UpdateScore(score);
        }
        comboBlockLine = 0;
    }

    public void UpdateScore(int points)
    {
        currentScore += points;
        if (currentScore > highScore)
        {
            highScore = currentScore;
            DataInGame.SaveBestScore(IsSmallBoard, highScore);
        }
        bestScoreText?.Text = Target.ToString(CultureInfo.InvariantCulture);
        currentScoreText?.Text = currentScore.ToString(CultureInfo.InvariantCulture);
        process?.FillAmount = Target > 0 ? Math.Min(1f, (float)currentScore / Target) : 0;
        if (currentScore >= Target)
            opening?.Game?.GameWin();
    }

    /// <summary>Forgets the game: every block, the state and, with <paramref name="resetScore"/>, the score.</summary>
    public void ClearAllDataBeginGame(bool newGame, bool resetScore)
    {
        Blocks.Reset();
        (prevUpdateBlockState, pauseGame, tutorialStep2) = (false, false, false);
        currentGameState = GameState.NONE;
        _blockState = BlockState.NONE;
        ForgetSelection();
        VisibleWarningArea(false);
        if (resetScore)
        {
            (currentScore, comboBlockLine, score) = (0, 0, 0);
            highScore = DataInGame.BestScore(IsSmallBoard);
            bestScoreText?.Text = Target.ToString(CultureInfo.InvariantCulture);
            currentScoreText?.Text = "0";
            process?.FillAmount = 0;
        }
        board = new Board(Width, Height);
        if (newGame)
            StartRoutine(CreateBlockBeginGame());
    }

    public void NewGame() => ClearAllDataBeginGame(true, true);

    /// <summary>Empties the board row by row and starts again.</summary>
    public void RestartGame()
    {
        currentGameState = GameState.OTHER_SCREEN;
        ResetManualUpdate();
        SetBlockState(BlockState.RESTART_GAME);
        prevUpdateBlockState = true;
    }

    public void PauseGame(bool visible)
    {
        pauseGame = visible;
        if (!visible)
            SetStateGame(GameState.PLAY);
        else
        {
            currentGameState = GameState.WATING;
            score = 0;
        }
    }

    /// <summary>
    /// The turn stops with the board as it stood, so that the loss shows the rows that reached the top; a restart
    /// clears it with its own sweep.
    /// </summary>
    public void GameOver() => PauseGame(true);

    public void VisibleWarningArea(bool visible)
    {
        warningArea8x10?.SetActive(false);
        warningArea10x12?.SetActive(false);
        warningArea?.SetActive(visible);
    }

    /// <summary>Lifts every block by a row, the waiting row onto the board, and makes the next waiting row.</summary>
    public void MoveNextLine()
    {
        if (currentGameState == GameState.OTHER_SCREEN)
            return;
        board.MoveNextLine(Blocks.CreateLine(opening?.Row?.m_rainbowPro ?? 0));
        foreach (var picture in Blocks.blocksInBoard)
            if (picture.model is { Destroy: false } block)
            {
                picture.Transform.MoveLocalYTo(block.Y, PushSeconds);
                picture.Shade();
            }
    }

    /// <summary>One fall step: every block that can drop does, and its picture follows with the fall's ease.</summary>
    public void BlockFall()
    {
        var falls = board.BlockFall();
        blockFallInBoard = falls.Count > 0;
        foreach (var fall in falls)
            Blocks.PictureOf(fall.Block)?.FollowModel(anicurve, FallSeconds);
    }

    /// <summary>One clearing pass: the full rows break up and their points go into the turn's score.</summary>
    public void DeleteLine()
    {
        var pass = opening?.Boosters?.TakeBoosterBlocks(board) is { } taken
            ? ClearingPass.Booster(board, taken, comboBlockLine)
            : ClearingPass.DeleteLine(board, ref comboBlockLine);
        opening?.Boosters?.SetBoosterType(BoosterType.NONE);
        destroyLineInBoard = pass.Gathered.Count > 0;
        waitTimeNextLine = pass.WaitTimeNextLine;
        foreach (int combo in pass.Combos)
            opening?.Combo?.ShowCombo(combo);
        foreach (var block in pass.Gathered)
        {
            if (Blocks.PictureOf(block) is { } picture)
            {
                Blocks.RemoveBlockInBoard(picture);
                picture.DestroyBlock(showEffect: true, pass.Rainbow);
            }
            opening?.Sounds?.BlockBroken();
        }
        if (pass.Rainbow)
            opening?.Sounds?.ExplosionSound();
        score += pass.Points;
        if (destroyLineInBoard && Blocks.tutorial)
            AdvanceTutorial();
    }

    /// <summary>The first guided clear brings the second guided rows; the second ends the guide for good.</summary>
    private void AdvanceTutorial()
    {
        if (!Blocks.Tutorial_step_2)
            (Blocks.Tutorial_step_2, tutorialStep2) = (true, true);
        else
        {
            (Blocks.Tutorial_step_2, Blocks.tutorial) = (false, false);
            FinishTutorial();
        }
        opening?.Tutorial?.Reset();
    }

    private void FinishTutorial()
    {
        Preferences.SetInt("Tutorial", 1);
        opening?.Game?.VisibleButtons(true);
    }

    /// <summary>Stops the running update routine and starts a new one.</summary>
    public void ResetManualUpdate()
    {
        StopRoutine(update);
        update = StartRoutine(ManualUpdate());
    }

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
    }

    protected override void OnFirstFrame()
    {
        opening?.Game?.AddSetUpWhenPlay(this);
        currentGameState = GameState.NONE;
        level?.Text = opening?.Caption ?? "";
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);
}
