namespace ArcShooter;

/// <summary>The base of the game's services, which reach the level's timer through it.</summary>
public abstract class SystemRoot : Component
{
    public TimerSvc? timerSvc;

    public void InitSys() => timerSvc = TimerSvc.Instance;
}
