using TinyStaticData;

namespace ScaleMan;

/// <summary>The overlay of a run: the seconds left, and the rival's arrival.</summary>
public sealed class RunLayer : Component
{
    private const int RivalArrived = 24710006;

    public Label? TxtTimer;
    public SceneObject? ImgAiSucc;
    public Label? TxtTipAiSuccess;

    [NotSaved]
    private EventMgr? events;

    protected override void OnCreate()
    {
        TxtTimer?.Owner.SetActive(false);
        ImgAiSucc?.SetActive(false);
    }

    /// <summary>Shows the countdown and the rival's arrival as the level's hub tells them.</summary>
    public void Listen(EventMgr events)
    {
        this.events = events;
        events.EvtTimer += OnTimer;
        events.EvtAiSucc += OnAiSucc;
    }

    protected override void OnDestroy()
    {
        if (events is null)
            return;
        events.EvtTimer -= OnTimer;
        events.EvtAiSucc -= OnAiSucc;
    }

    private void OnTimer(EvtTimerUpdate update)
    {
        if (TxtTimer is null)
            return;
        TxtTimer.Owner.SetActive(update.IsShow);
        TxtTimer.Text = ((int)MathF.Ceiling(update.Time)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void OnAiSucc(bool first)
    {
        TxtTipAiSuccess?.Text = TinyLang.Get(RivalArrived);
        ImgAiSucc?.SetActive(first);
    }
}
