/*
 * Shows the player how much rope is left and passes the buttons' clicks on to the level. OnCreate
 * fills in canvas references that were not assigned; InitLevelUI then needs a level whose lengths
 * and ID are already set, as it copies them to the slider and labels. Later changes come in
 * through ShowLength and the tip and hint methods.
 */
using System.Globalization;

namespace DariVavidu3V;

/// <summary>The level's screen: the rope left, the floating length tip, the start, back and restart buttons.</summary>
public sealed class UIGame : Component
{
    public const string Metres = "m";

    public Canvas? uiCanvas;
    public LayoutRect? uiCanvasRect;
    public SceneObject? restRopeLengthTip;
    public LayoutRect? restRopeLengthTipRect;
    public Label? restRopeLengthTipText;
    public Slider? ropeLengthSlider;
    public Label? restRopeLengthText;
    public Button? startButton;
    public SceneObject? noviceTapTip;

    /// <summary>Says what is left to do while laying is open and no rope is laid, when no Go button can show yet.</summary>
    public SceneObject? layRopeHint;
    public Button? backBtn;
    public Button? restartBtn;
    public Label? levelIdText;
    public Label? TipsText;

    /// <summary>
    /// The invariant culture keeps the digits the same on each device: 12 gives "12m".
    /// </summary>
    public static string LengthText(int length) => length.ToString(CultureInfo.InvariantCulture) + Metres;

    public void InitLevelUI(LevelGameController level)
    {
        startButton?.Clicked.AddListener(OnClickStartGame);
        backBtn?.Clicked.AddListener(level.Game_Quit);
        restartBtn?.Clicked.AddListener(level.Game_Restart);
        if (ropeLengthSlider is not null)
            (ropeLengthSlider.Max, ropeLengthSlider.Value) = (level.totalRopeLength, level.restRopeLength);
        ShowLength(level.restRopeLength);
        levelIdText?.Text = "Level " + level.levelID.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The slider, the fixed label and the floating tip are written together so that they can't
    /// disagree about the length.
    /// </summary>
    public void ShowLength(int length)
    {
        ropeLengthSlider?.Value = length;
        restRopeLengthText?.Text = LengthText(length);
        restRopeLengthTipText?.Text = LengthText(length);
    }

    /// <summary>
    /// The screen point is turned into the canvas's own space, because the tip is anchored there.
    /// If the conversion fails, the tip stays where it was.
    /// </summary>
    public void SetRopeLengthTipGOPos(Vector2 screenPoint)
    {
        if (uiCanvasRect is null || restRopeLengthTipRect is null)
            return;
        if (uiCanvasRect.TryScreenToLocal(screenPoint, uiCanvas?.EventCamera, out var local))
            restRopeLengthTipRect.AnchoredPosition = local;
    }

    public void ShowTip(bool shown) => restRopeLengthTip?.SetActive(shown);

    public void ShowLayHint(bool shown) => layRopeHint?.SetActive(shown);

    /// <summary>
    /// The button is hidden before the level starts, so a second click can't start it again.
    /// </summary>
    public void OnClickStartGame()
    {
        startButton?.Owner.SetActive(false);
        this.InScope<LevelGameController>()?.Game_Start();
    }

    protected override void OnCreate()
    {
        uiCanvas ??= Owner.GetComponentInChildren<Canvas>();
        // Must follow the line above, since the rectangle is taken from the canvas found there.
        uiCanvasRect ??= uiCanvas?.Owner.GetComponent<LayoutRect>();
        TipsText?.Text = DariVavidu3VEnter.Tips;
    }
}
