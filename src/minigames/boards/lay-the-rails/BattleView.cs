namespace ZoveRerar;

/// <summary>The control bar: home, reset, run or edit, the Place/Remove switch, the rails left and the level's name.</summary>
public sealed class BattleView : Component, IRailLevelPart
{
    public Button? Btn_Home;
    public Button? Btn_ReSet;
    public Button? Btn_Ctrl;
    public SceneObject? Btn_ToEdit;
    public SceneObject? Btn_ToRun;
    public ModeBox? mModeBox;
    public Label? TileNum;
    public Label? Text_Level;
    public GuideCtrl? mGuideCtrl;

    /// <summary>A line that says what a run came to when the board cannot show it plainly: a crash, a track's end.</summary>
    public SceneObject? Notice;
    public Label? NoticeText;

    private RailLevel? level;

    private LevelEnter? Level => level?.Board;

    /// <summary>Takes the level that the bar drives: its modes, its tutorial and the restart that reset asks for.</summary>
    public void Join(RailLevel level) => this.level = level;

    protected override void OnCreate() => onHideInLoading();

    protected override void OnFirstFrame()
    {
        Btn_Ctrl?.Clicked.AddListener(onCtrl);
        Btn_ReSet?.Clicked.AddListener(onReSet);
        Btn_Home?.Clicked.AddListener(onBackHome);
    }

    public void onHideInLoading() => ShowLoadingParts(false);

    public void onShowInLoading() => ShowLoadingParts(true);

    public void Init()
    {
        Hush();
        mModeBox?.UpdateMode();
        Btn_Ctrl?.Owner.SetActive(true);
        UpdateSate();
    }

    public void UpdateSate()
    {
        bool running = Level?.curSate == GameState.Run;
        Btn_ToEdit?.SetActive(running);
        Btn_ToRun?.SetActive(!running);
        mModeBox?.Owner.SetActive(!running);
    }

    public void UpdateTileNum(int n) => TileNum?.Text = $"{n}";

    public void UpdateText_Level(int n) => Text_Level?.Text = $"Level {n}";

    public void onCtrl()
    {
        if (Level is not { } board)
            return;
        Hush();
        if (board.curSate == GameState.Run)
        {
            board.curSate = GameState.Edit;
            board.ReStart();
        }
        else
        {
            board.curSate = GameState.Run;
            level?.Guide.CheckGuideComplete(GuideMode.CarRun);
            mGuideCtrl?.HideCurGuide_ShowText();
            mGuideCtrl?.HideAllGuide();
        }
        UpdateSate();
    }

    public void onReSet()
    {
        if (Level?.curEGameState == EGameState.Battle)
            level?.Context.Reset();
    }

    /// <summary>Home gives the level up.</summary>
    public void onBackHome() => Level?.GameOver(false, LevelEnter.HomeLossText);

    /// <summary>The train has left: nothing more to run.</summary>
    public void onLocomotiveTileRun() => Btn_Ctrl?.Owner.SetActive(false);

    /// <summary>Says what happened, until the player acts again.</summary>
    public void Say(string text)
    {
        NoticeText?.Text = text;
        Notice?.SetActive(true);
    }

    public void Hush() => Notice?.SetActive(false);

    private void ShowLoadingParts(bool shown)
    {
        Btn_Ctrl?.Owner.SetActive(shown);
        mModeBox?.Owner.SetActive(shown);
        Text_Level?.Owner.SetActive(shown);
    }
}
