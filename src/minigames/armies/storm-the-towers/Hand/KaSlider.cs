namespace CardLanes;

/// <summary>
/// The refill timer bar: it empties over the refill time, then brings the next card. While the hand is full no card
/// comes, and its caption says so, for a bar that stands still tells nothing by itself.
/// </summary>
public sealed class KaSlider : Component
{
    public Image? sliderimg;
    public KaControl? kaControl;
    public bool isdong;
    public float speed = 1;
    public Tween? linshi;

    /// <summary>The bar's caption, and what it says while a card is on its way and while the hand is full.</summary>
    public Label? caption;
    public string comingText = "";
    public string fullText = "";

    /// <summary>
    /// The cards' names by kind. The caption names the card on its way, since the picture beside the bar is too small
    /// for its own name to be read.
    /// </summary>
    public string[] cardNames = [];

    protected override void OnCreate()
    {
        sliderimg = Owner.GetComponent<Image>();
        sliderimg?.FillAmount = 1;
        speed = (this.Battle()?.Row.card_speed ?? default);
    }

    public void PlaySlider()
    {
        if (isdong || sliderimg is not { } bar)
            return;
        isdong = true;
        linshi = Tweens
            .To(() => bar.FillAmount, amount => bar.FillAmount = amount, 0f, speed)
            .OnComplete(() =>
            {
                isdong = false;
                bar.FillAmount = 1;
                kaControl?.MoveCard();
            });
    }

    public void ChongXin()
    {
        if (!isdong)
            kaControl?.IsPanplay();
    }

    public void OverSlider() => linshi?.Pause();

    protected override void OnFrame()
    {
        if (isdong && this.Battle()?.gametype == MyGameManager.Over)
            OverSlider();
        ShowCaption();
    }

    private void ShowCaption()
    {
        bool full = kaControl?.kalocation?.GetFull() == true && this.Battle()?.IsRunning == true;
        caption?.Text =
            full ? fullText
            : isdong && ComingName() is { } name ? $"{comingText}: {name}"
            : comingText;
    }

    private string? ComingName() =>
        kaControl is { typeNum: var kind } && kind >= 0 && kind < cardNames.Length ? cardNames[kind] : null;

    public void Onset(KaControl scr1) => kaControl = scr1;
}
