using System.Globalization;

namespace DaruRarEreva;

/// <summary>The level's caption, and the back and restart buttons.</summary>
public sealed class LevelView : Component
{
    public Label? levelTxt;
    public Button? backBtn;
    public Button? restartBtn;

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

    private static void Restart()
    {
        if (LevelCtrl.Instance is { } level)
            level.isActionCheck = false;
        DaruRarErevaEnter.Instance.Reset();
    }
}
