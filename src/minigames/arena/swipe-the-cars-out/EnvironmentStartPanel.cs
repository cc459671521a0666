namespace QdCarPark;

/// <summary>
/// The title and the line that invites a tap, laid on the lot before a level: sized to the lot, faded in, and the
/// line grows in and then pulses for as long as it is shown.
/// </summary>
public sealed class EnvironmentStartPanel : Component
{
    /// <summary>Canvas units to a cell of the lot.</summary>
    public const float UnitsACell = 100;
    private const float TitleDepth = 50;
    private const float TextDepth = 20;
    private const float ReferenceTextDepth = 200;
    private const float ReferenceFontSize = 126;
    private const float TitleFadeSeconds = 0.5f;
    private const float TextGrowSeconds = 2;

    public SceneObject? startCanvas;
    public CanvasGroup? startCanvasGroup;
    public LayoutRect? startCanvasRect;
    public Image? titleImage;
    public Label? tapToPlayText;
    public float growthDuration = 0.6f;
    public float shrinkageDuration = 0.6f;
    public float growthScale = 1.1f;
    public float shrinkageScale = 0.95f;
    public Ease growthEasing = Ease.InOutSine;
    public Ease shrinkageEasing = Ease.InOutSine;

    private Routine? showing;

    /// <summary>The line's font size for a lot whose shorter side has so many cells.</summary>
    public static int FontSizeFor(int shorterSide) =>
        (int)(shorterSide * TextDepth / ReferenceTextDepth * ReferenceFontSize);

    /// <summary>Opaque, and sized to a lot of w by h cells.</summary>
    public void Prepare(int w, int h)
    {
        startCanvasGroup?.Alpha = 1;
        startCanvasRect?.SizeDelta = new Vector2(w, h) * UnitsACell;
        int m = Math.Min(w, h);
        ((LayoutRect?)titleImage?.Transform)?.SizeDelta = new Vector2(m * UnitsACell, m * TitleDepth);
        if (tapToPlayText is { } text)
        {
            ((LayoutRect)text.Transform).SizeDelta = new Vector2(m * UnitsACell, m * TextDepth);
            text.FontSize = FontSizeFor(m);
        }
    }

    public void ShowStartPanel()
    {
        StopRoutine(showing);
        showing = StartRoutine(Showing());
    }

    private IEnumerator Showing()
    {
        startCanvas?.SetActive(true);
        if (titleImage is null || tapToPlayText is null)
            yield break;
        var title = titleImage;
        var text = tapToPlayText.Transform;
        title.Color = title.Color.WithAlpha(0);
        text.LocalScale = Vector3.Zero;
        yield return title.FadeTo(1, TitleFadeSeconds).WithTarget(this);
        yield return text.ScaleTo(1, TextGrowSeconds).WithEase(Ease.OutBack).WithTarget(this);
        if (!text.Owner.IsActive)
            yield break;
        yield return text.ScaleTo(shrinkageScale, shrinkageDuration / 2).WithEase(Ease.OutSine).WithTarget(this);
        while (text.Owner.IsActive)
        {
            text.ScaleTo(growthScale, growthDuration).WithEase(growthEasing).WithTarget(this);
            yield return Wait.Seconds(growthDuration);
            text.ScaleTo(shrinkageScale, shrinkageDuration).WithEase(shrinkageEasing).WithTarget(this);
            yield return Wait.Seconds(shrinkageDuration);
        }
    }
}
