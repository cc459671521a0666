using System.Globalization;

namespace DaruRarEreva;

/// <summary>
/// The level's caption, and the back and restart buttons. A later stage's balls pour in from its box at the top of
/// the screen; while that box lies right of the middle, under the buttons' usual corner, the buttons stand in a column
/// under the pause button instead.
/// </summary>
public sealed class LevelView : Component, IBallGamePart
{
    public Label? levelTxt;
    public Button? backBtn;
    public Button? restartBtn;

    /// <summary>The buttons' places, back then restart, pinned to the top left, while the stage's box is on the right.</summary>
    public Vector2[] asidePlaces = [];

    private BallGame? game;
    private (Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Place)[] usualPlaces = [];
    private int stageShown = -1;

    /// <summary>Takes what the game hands the view: its level, and the restart that its button asks for.</summary>
    public void Join(BallGame game) => this.game = game;

    protected override void OnFirstFrame()
    {
        backBtn?.Clicked.AddListener(Back);
        restartBtn?.Clicked.AddListener(Restart);
        usualPlaces = [.. Buttons.Select(rect => (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition))];
    }

    protected override void OnFrame()
    {
        if (game?.Level is not { } level || level.m_cameraIndex == stageShown)
            return;
        stageShown = level.m_cameraIndex;
        PlaceButtons(aside: BoxIsOnTheRight(stageShown));
    }

    private IEnumerable<LayoutRect> Buttons =>
        new[] { backBtn, restartBtn }.Select(button => button?.Transform).OfType<LayoutRect>();

    private bool BoxIsOnTheRight(int stage) =>
        stage > 0
        && game?.Manager?.mainCamera is { } camera
        && Scenes.FindAll<InContainerTrigger>().FirstOrDefault(box => box.index == stage) is { } box
        && box.Transform.Position.X > camera.Transform.Position.X;

    private void PlaceButtons(bool aside)
    {
        var rects = Buttons.ToArray();
        for (int i = 0; i < rects.Length && i < usualPlaces.Length; i++)
        {
            if (aside && i < asidePlaces.Length)
            {
                rects[i].Pin(Alignment.TopLeft, rects[i].SizeDelta, asidePlaces[i]);
                continue;
            }
            var usual = usualPlaces[i];
            (rects[i].AnchorMin, rects[i].AnchorMax, rects[i].Pivot, rects[i].AnchoredPosition) = usual;
        }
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
