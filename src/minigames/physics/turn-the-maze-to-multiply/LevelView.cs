namespace AzMultiMaze;

/// <summary>The ball count, the level's label, the back and restart buttons and the finger hint of the first levels.</summary>
public sealed class LevelView : Component
{
    private const int LastLevelWithHint = 3;

    public Label? numTxt;
    public Label? levelTxt;
    public Button? backBtn;
    public Button? restartBtn;
    public SceneObject? tipobj;

    private bool m_isShow;

    public void UpdateLevel(int level, LevelEnds ends)
    {
        levelTxt?.Text = $"Level {level}";
        backBtn?.Clicked.AddListener(ends.Back);
        restartBtn?.Clicked.AddListener(ends.Restart);
        tipobj?.SetActive(level <= LastLevelWithHint);
        m_isShow = true;
    }

    protected override void OnFrame()
    {
        numTxt?.Text = $"{BallFac.Instance?.totalBallNum ?? 0}";
        if (m_isShow && Input.PointerHeld)
        {
            tipobj?.SetActive(false);
            m_isShow = false;
        }
    }
}
