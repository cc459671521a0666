namespace VoVididOv;

/// <summary>
/// The ball counter: one icon per ball still to come, in the ball's colour, the first ball's icon last; each release
/// dims the icon of the ball released. Also the level's caption.
/// </summary>
public sealed class VididOvUIBall : RuvMono
{
    private const float FadeSeconds = 0.35f;
    private const float UsedAlpha = 0.2f;
    private const float IconSpacing = 1.25f;

    public Transform? ballPanel;
    public Image? ballImage;
    public Label? levelText;

    [NotSaved]
    public List<Image> listBallImage = [];

    [NotSaved]
    public int lastIndex = -1;

    private CanvasGroup? Group => Owner.GetComponent<CanvasGroup>();

    public void Show()
    {
        Owner.SetActive(true);
        Group?.FadeTo(1, FadeSeconds);
    }

    public void Close() => Group?.FadeTo(0, FadeSeconds).OnComplete(() => Owner.SetActive(false));

    public void InitBallNum(List<VididOvBall> balls)
    {
        if (ballPanel == null || ballImage == null)
            return;
        foreach (var child in ballPanel.Children.ToList())
            child.Owner.DestroyNow();
        listBallImage.Clear();
        for (int i = balls.Count - 1; i >= 0; i--)
        {
            if (balls[i].beUsed)
                continue;
            var icon = ballImage.Instantiate(ballPanel);
            icon.Owner.SetActive(true);
            icon.Color = balls[i].ballColor;
            listBallImage.Add(icon);
        }
        LayInRow();
        lastIndex = listBallImage.Count - 1;
    }

    /// <summary>
    /// Puts the icons side by side in the order of the panel's children, centred on the panel; a long row closes up
    /// so that it stays within the panel's width.
    /// </summary>
    private void LayInRow()
    {
        float size = ((LayoutRect)ballImage!.Transform).SizeDelta.X;
        float step = size * IconSpacing;
        if (ballPanel is LayoutRect row && listBallImage.Count > 1)
            step = MathF.Min(step, (row.SizeDelta.X - size) / (listBallImage.Count - 1));
        for (int i = 0; i < listBallImage.Count; i++)
            ((LayoutRect)listBallImage[i].Transform).AnchoredPosition = new Vector2(
                (i - (listBallImage.Count - 1) / 2f) * step,
                0
            );
    }

    public void RefreshBallNum()
    {
        if (lastIndex < 0)
            return;
        foreach (var image in listBallImage[lastIndex].Owner.GetComponentsInChildren<Image>())
            image.FadeTo(UsedAlpha, FadeSeconds);
        lastIndex--;
    }

    public void InitLevelText(int levelIndex) => levelText?.Text = string.Format("{0}{1}", "Level ", levelIndex);
}
