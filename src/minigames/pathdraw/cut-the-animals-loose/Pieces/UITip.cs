using System.Globalization;

namespace ZevaVirizAdIvevuv;

/// <summary>
/// The tip panel: its button opens it; a countdown runs from the level's start, and at its end the hint picture
/// takes the place of the question mark. A press on the panel's backdrop closes it; any press hides the guide.
/// </summary>
public sealed class UITip : Component
{
    private const float Tick = 1;
    private const float RedFrom = 10;

    public SceneObject? GuideObject;
    public Button? tipBtn;
    public SceneObject? tip;
    public SceneObject? TipImg;
    public SceneObject? Mark;
    public Label? timeText;
    public Label? tips;
    public float Timer;
    public float time = 40;

    protected override void OnCreate()
    {
        tip = Transform.Find("Tip")?.Owner;
        timeText = tip?.GetComponentInChildren<Label>(includeInactive: true);
        TipImg = Transform.Find("Tip/TipImg")?.Owner;
        Mark = Transform.Find("Tip/Mark")?.Owner;
        tipBtn = Transform.Find("TipBtn")?.Owner.GetComponent<Button>();
        tipBtn?.Clicked.AddListener(OpenTip);
        Timer += Time.Delta;
    }

    protected override void OnFrame()
    {
        if (Input.PointerPressed)
            HearPress();
        CountDown();
    }

    /// <summary>Shows the panel.</summary>
    public void OpenTip()
    {
        if (tip is { IsActiveInTree: false })
            tip.SetActive(true);
    }

    /// <summary>One tick of the countdown at most a frame.</summary>
    public void CountDown()
    {
        Timer += Time.Delta;
        if (Timer < Tick || time <= 0)
            return;
        time -= 1;
        timeText?.Text = time.ToString(CultureInfo.InvariantCulture) + "S";
        Timer = 0;
        if (time <= RedFrom)
            timeText?.Color = Color.Red;
        if (time > 0)
            return;
        timeText?.Text = tips?.Text ?? "";
        Mark?.SetActive(false);
        TipImg?.SetActive(true);
    }

    private void HearPress()
    {
        GuideObject?.SetActive(false);
        if (tip is not { IsActiveInTree: true })
            return;
        var hits = EventSystem.RaycastAll(Input.MousePosition);
        if (hits.Count > 0 && hits[0].Target?.Tag == Tags.ClosesTip)
            tip.SetActive(false);
    }
}
