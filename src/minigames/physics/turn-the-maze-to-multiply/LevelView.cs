using System.Globalization;
using TinyStaticData;

namespace AzMultiMaze;

/// <summary>
/// The ball count, the level's label, the back and restart buttons, the finger hint of the first levels, and, where
/// the game shows it here, the win effect.
/// </summary>
public sealed class LevelView : Component, IMazePart
{
    private const int LastLevelWithHint = 3;
    private const string NoBreakSpace = "\u00A0";

    public Label? numTxt;
    public Label? levelTxt;
    public Button? backBtn;
    public Button? restartBtn;
    public SceneObject? tipobj;
    public ParticleEmitter? winFx;

    private bool m_isShow;
    private LevelEnds? ends;

    private MazePlay? play;

    /// <summary>The view hears the events of the game that it is handed.</summary>
    public void Join(MazePlay play)
    {
        this.play = play;
        play.Events.AddEvtListener(MainEventDefine.UPDATE_BALL_NUM, UpdateNumCallback);
        play.Events.AddEvtListener(MainEventDefine.GAME_RESUT_EVENT, SuccessCallback);
    }

    protected override void OnCreate()
    {
        backBtn?.Clicked.AddListener(OnBackBtn);
        restartBtn?.Clicked.AddListener(OnRestartBtn);
    }

    protected override void OnDestroy()
    {
        play?.Events.RemoveEvtListener(MainEventDefine.UPDATE_BALL_NUM, UpdateNumCallback);
        play?.Events.RemoveEvtListener(MainEventDefine.GAME_RESUT_EVENT, SuccessCallback);
    }

    public void UpdateLevel(int level, LevelEnds levelEnds)
    {
        ends = levelEnds;
        levelTxt?.Text = Label(level);
        tipobj?.SetActive(level <= LastLevelWithHint);
        m_isShow = true;
    }

    public void UpdateNumTxt() => numTxt?.Text = $"{play?.Balls.totalBallNum ?? 0}";

    public void HideWinFx() => winFx?.Owner.SetActive(false);

    public void ShowTutorial() => tipobj?.SetActive(true);

    public void HideTutorial() => tipobj?.SetActive(false);

    /// <summary>Leaving is a loss, reported at once and told as the person giving up.</summary>
    public void OnBackBtn() => ends?.Back();

    public void OnRestartBtn() => ends?.Restart();

    protected override void OnFrame()
    {
        if (m_isShow && Input.PointerHeld)
        {
            tipobj?.SetActive(false);
            m_isShow = false;
        }
    }

    private void UpdateNumCallback(object? value) => UpdateNumTxt();

    private void SuccessCallback(object? value)
    {
        if (value is MainEventDefine.Won && play?.Options.WinShowsInView == true && winFx is not null)
        {
            winFx.Owner.SetActive(true);
            winFx.Restart();
            play?.Manager.Sound.PlayAudio(SoundMgr.Win);
        }
    }

    private string Label(int level) =>
        play?.Options.LabelTextId is { } id
            ? NoBreakSpace + string.Format(CultureInfo.InvariantCulture, TinyLang.Get(id), level)
            : $"Level-{level}";
}
