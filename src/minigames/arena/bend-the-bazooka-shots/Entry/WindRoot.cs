namespace ArcShooter;

/// <summary>The base of a screen that is shown and hidden as a whole, with the level's timer while it shows.</summary>
public abstract class WindRoot : Component
{
    public TimerSvc? timerSvc;

    public void SetWndState(bool isActive = true)
    {
        if (Owner.IsActive != isActive)
            Owner.SetActive(isActive);
        if (isActive)
            InitWnd();
        else
            ClearWnd();
    }

    public bool GetWndState() => Owner.IsActive;

    protected virtual void InitWnd() => timerSvc = TimerSvc.OfLevelHolding(this);

    protected virtual void ClearWnd() => timerSvc = null;
}
