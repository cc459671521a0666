namespace ScaleMan;

/// <summary>The countdown as the overlay shows it.</summary>
public readonly record struct EvtTimerUpdate(bool IsShow, float Time);

/// <summary>
/// The game's event hub: the slider panel's finger, the countdown, and the rival's arrival. One for each opening of
/// the game; a close forgets it with whatever still listens.
/// </summary>
public sealed class EventMgr
{
    public static EventMgr Instance => SoleObject<EventMgr>.Instance;

    public event Action<bool>? EvtFinger;
    public event Action<EvtTimerUpdate>? EvtTimer;
    public event Action<bool>? EvtAiSucc;

    public void Finger(bool show) => EvtFinger?.Invoke(show);

    public void Timer(EvtTimerUpdate update) => EvtTimer?.Invoke(update);

    public void AiSucc(bool first) => EvtAiSucc?.Invoke(first);
}
