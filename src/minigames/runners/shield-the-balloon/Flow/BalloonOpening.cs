namespace BalloonGuard;

/// <summary>What one opening of the balloon rise holds: the hub and loader that the entry hands its run, and its manager.</summary>
public sealed class BalloonOpening : Opening
{
    public EventManager Events = new();
    public ResMgr Loads = new();
    public GameManager? Manager;
}
