namespace xq;

/// <summary>An object's one countdown, in scaled time.</summary>
public sealed class DelayEventHandler : Component
{
    public delegate void OnTimeOverEventHandler();

    public OnTimeOverEventHandler? onTimerOver;
    public float timer;
    public bool start;
    public bool dontTriggerAfterGameOver;

    /// <summary>Replaces the pending countdown. With no time at all it only cancels that.</summary>
    public void Delay(float timer_, OnTimeOverEventHandler? ontimerOverEvent, bool dontTriggerAfterGameOver)
    {
        (timer, onTimerOver, start) = (timer_, ontimerOverEvent, timer_ > 0f);
        this.dontTriggerAfterGameOver = dontTriggerAfterGameOver;
    }

    protected override void OnFrame()
    {
        if (!start || timer <= 0f || onTimerOver is null)
            return;
        timer -= Time.Delta;
        if (timer > 0f)
            return;
        start = false;
        if (DelayExtend.MayRun(this, dontTriggerAfterGameOver))
            onTimerOver();
    }
}
