namespace CrowDrinkWater;

/// <summary>The background: a picture drawn at random from the list, at least 749 wide in the screen's proportions.</summary>
public sealed class BgScr : Component
{
    public const float LeastWidth = 749;
    public const float HeightForWidth = 1624 / LeastWidth;

    /// <summary>The random index goes up to this; level 4 always takes the first picture.</summary>
    private const int Pictures = 7;

    private const int FirstPictureLevel = 4;

    public Image? bgimg;

    [NotSaved]
    public List<Sprite> bgs = [];

    /// <summary>The size of the background's rectangle for a screen width.</summary>
    public static Vector2 SizeFor(float screenWidth)
    {
        float width = MathF.Max(screenWidth, LeastWidth);
        return new Vector2(width, width * HeightForWidth);
    }

    public void ShouBg()
    {
        if (this.Manager()?.bgscrzu is { } pictures)
            bgs.AddRange(pictures.bgs);
        int index = this.Manager()?.leveNum == FirstPictureLevel ? 0 : Rng.Range(0, Pictures);
        if (bgimg is not null && index < bgs.Count)
            bgimg.Sprite = bgs[index];
    }

    protected override void OnCreate() => this.Manager()?.bgscr = this;

    protected override void OnFirstFrame()
    {
        if (Transform is LayoutRect rect)
            rect.SizeDelta = SizeFor(Screen.Size.X);
    }
}
