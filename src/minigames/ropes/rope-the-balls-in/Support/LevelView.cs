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

    /// <summary>
    /// The camera carries the next stage's box up through the caption's place: the caption stands aside for the slide,
    /// so that the box and its balls stay in view.
    /// </summary>
    protected override void OnFrame()
    {
        if (levelTxt?.Transform.Parent?.Owner is { } plate)
            plate.SetActive(!IsSliding);
    }

    private bool IsSliding => game?.Level?.m_moveTween is { IsActive: true, IsComplete: false };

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
