using System.Globalization;

namespace DaruRarEreva;

/// <summary>The level's caption, and the back and restart buttons.</summary>
public sealed class LevelView : Component
{
    public Label? levelTxt;
    public Button? backBtn;
    public Button? restartBtn;

    private GameContext? context;

    /// <summary>Takes what the game hands the view: the restart that its button asks for.</summary>
    public void Begin(GameContext context) => this.context = context;

    protected override void OnFirstFrame()
    {
        backBtn?.Clicked.AddListener(Back);
        restartBtn?.Clicked.AddListener(Restart);
    }

    public void UpdateLevel() =>
        levelTxt?.Text =
            DaruRarErevaEnter.lang
            + string.Format(CultureInfo.InvariantCulture, "-{0}", DaruRarErevaEnter.Instance.curLevelId);

    private static void Back()
    {
        if (LevelCtrl.Instance is { } level)
            level.isActionCheck = false;
        if (GameMgr.Instance is { } manager)
        {
            manager.isAgain = true;
            manager.ReportLoss();
        }
    }

    private void Restart()
    {
        if (LevelCtrl.Instance is { } level)
            level.isActionCheck = false;
        context?.Reset();
    }
}
