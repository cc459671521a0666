namespace ArcShooter;

/// <summary>The base of the game's services, which reach the level's timer through it.</summary>
public abstract class SystemRoot : Component
{
    public TimerSvc? timerSvc;

    /// <summary>Takes the timer of the level whose tree holds this part; none outside an opening's tree.</summary>
    public void InitSys() => timerSvc = TimerSvc.OfLevelHolding(this);
}
