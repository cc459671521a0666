using System.Globalization;

namespace DaruRarEreva;

/// <summary>The level's caption, and the back and restart buttons.</summary>
public sealed class LevelView : Component, IBallGamePart
{
    public Label? levelTxt;
    public Button? backBtn;
    public Button? restartBtn;

    private BallGame? game;

    /// <summary>Takes what the game hands the view: its level, and the restart that its button asks for.</summary>
    public void Join(BallGame game) => this.game = game;

    protected override void OnFirstFrame()
    {
        backBtn?.Clicked.AddListener(Back);
        restartBtn?.Clicked.AddListener(Restart);
    }

    public void UpdateLevel() =>
        levelTxt?.Text = game?.Caption + string.Format(CultureInfo.InvariantCulture, "-{0}", game?.Context.Level);

    private void Back()
    {
        if (game?.Level is { } level)
            level.isActionCheck = false;
        if (game?.Manager is { } manager)
        {
            manager.isAgain = true;
            manager.ReportLoss();
        }
    }

    private void Restart()
    {
        if (game?.Level is { } level)
            level.isActionCheck = false;
        game?.Context.Reset();
    }
}
