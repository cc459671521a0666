namespace QdCarPark;

/// <summary>
/// The buttons and caption over the lot: replay (once a car has been swiped) and skip slide in and out at the top,
/// and the caption names the level. They stand in a panel kept below the screen's notch.
/// </summary>
public sealed class GameUIController : SoleComponent<GameUIController>, ICarParkPart
{
    private const float SlideSeconds = 0.5f;
    private const float ButtonHeight = 470;
    private const float HiddenOffset = 200;

    public Label? levelText;
    public Label? coinsAmountText;
    public LayoutRect? replayButton;
    public LayoutRect? skipButton;
    public LayoutRect? safeAreaPanel;

    private CarPark? park;

    public void Join(CarPark park) => this.park = park;

    protected override void OnCreate()
    {
        base.OnCreate();
        safeAreaPanel?.AnchoredPosition -= new Vector2(0, UIController.safeAreaTopOffset);
    }

    public void SetLevel(int id) =>
        levelText?.Text = "LEVEL " + (id + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SetCoinsAmount(int n) =>
        coinsAmountText?.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SetReplayButtonVisibility(bool visible) => Slide(replayButton, visible, HiddenOffset);

    public void SetSkipButtonVisibility(bool visible) => Slide(skipButton, visible, -HiddenOffset);

    /// <summary>
    /// The replay button: only once a car has moved since the level started. It replays the level as the host's reset
    /// does, so that the host hears a new attempt begin.
    /// </summary>
    public void Replay()
    {
        if (!UITouchHandler.CanReplay)
            return;
        park?.Audio.Button();
        park?.Context.Reset();
        SetReplayButtonVisibility(false);
    }

    public void Skip()
    {
        park?.Audio.Button();
        park?.Game.SkipLevel();
    }

    private static void Slide(LayoutRect? button, bool visible, float hiddenX)
    {
        if (button is null)
            return;
        var target = new Vector2(visible ? 0 : hiddenX, ButtonHeight);
        Tweens
            .To(() => button.AnchoredPosition, p => button.AnchoredPosition = p, target, SlideSeconds)
            .WithEase(Ease.OutQuad);
    }
}
