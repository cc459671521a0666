namespace VoRevaRodi;

/// <summary>
/// The four arrows, the back button, the level label and the walk-through: during a walk-through one button at a
/// time is highlighted, and every other press is refused until that one is pressed.
/// </summary>
public sealed partial class UIMgr : RuvMonoSingleton<UIMgr>
{
    public Canvas? worldCanvas,
        worldCanvasOverlay,
        screenCanvas,
        overlayCanvas;
    public LayoutRect? worldCanvasUI3DParent,
        screenCanvasParent;
    public Button? up,
        down,
        right,
        left,
        back;
    public Label? levelLabal;
    public Label? tutText;

    /// <summary>A line that says why a press did nothing, shown until the next move or undo.</summary>
    public Label? hintText;

    public const string TooShortKey = "hint_too_short";
    public LayoutRect? fingerImgRect;
    public float highlightBtnDelay = 0.25f;

    [NotSaved]
    public List<EUIKeyAndTutKey> keyList = [];

    [NotSaved]
    public int keyListPointer = -1;

    [NotSaved]
    public float nextTimer;

    [NotSaved]
    public Routine? co;

    [NotSaved]
    public Button? curBtnHighlighted;

    /// <summary>The buttons in the order in which they are always handled.</summary>
    public IEnumerable<Button> Buttons => new[] { back, up, down, left, right }.OfType<Button>();

    public void ShowLevel(int levelNumber) =>
        levelLabal?.Text = string.Format("{0}{1}", Translate("levelIndex"), levelNumber);

    public void ShowTut(string? key)
    {
        var holder = tutText?.Transform.Parent?.Owner;
        if (string.IsNullOrEmpty(key))
        {
            holder?.SetActive(false);
            return;
        }
        holder?.SetActive(true);
        tutText?.Text = Translate(key);
    }

    public void ShowHint(string? key)
    {
        var holder = hintText?.Transform.Parent?.Owner;
        holder?.SetActive(!string.IsNullOrEmpty(key));
        if (!string.IsNullOrEmpty(key))
            hintText?.Text = Translate(key);
    }

    public IEnumerator OnGameLoaded()
    {
        ShowHint(null);
        SetShown(true);
        yield return null;
    }

    public IEnumerator OnGameRun()
    {
        yield return null;
    }

    public void OnGameEndRun(bool isWin)
    {
        SetShown(false);
        ShowHint(null);
    }

    protected override void OnFirstFrame() =>
        this.WhenGameStarted(() =>
        {
            foreach (var canvas in new[] { worldCanvas, worldCanvasOverlay, screenCanvas, overlayCanvas })
                canvas?.WorldCamera = Game?.uiCam;
        });

    private void SetShown(bool shown)
    {
        foreach (var control in new Component?[] { up, back, levelLabal })
            control?.Transform.Parent?.Owner.SetActive(shown);
    }

    private string Translate(string key) => this.Mgr<RuvLocalizeMgr>() is { } texts ? texts.GetTranslate(key) : key;
}
