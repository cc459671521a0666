namespace ZovoDeruzir;

/// <summary>
/// A close fighter that, with nothing in reach, looks as far as its alert range and walks to where it saw a unit
/// there. The chase ends once that place is reached or has fallen far behind: an enemy then walks on towards the
/// line, and a close fighter of the player's stops where it is.
/// </summary>
public abstract class AlertUnit : BaseUnit
{
    /// <summary>Nearer than this to the place it saw its quarry, the chase is over.</summary>
    public const float ChaseReach = 1.5f;

    /// <summary>Farther than this from that place, the chase is given up.</summary>
    public const float ChaseGiveUp = 40;

    /// <summary>How far the unit looks for a unit to chase; set on the kind's template.</summary>
    public float AlertRange;

    [NotSaved]
    public bool isAlert;

    [NotSaved]
    public BaseUnit? currentAlertTarget;

    protected override void OnSet() => (isAlert, currentAlertTarget) = (false, null);

    protected override Vector3? Wander()
    {
        if (!isAlert)
            SelectTargetWithAlert();
        else
            CheckAlertDistance();
        return isAlert ? currenDestination : base.Wander();
    }

    /// <summary>The farthest unit in the alert range, if any, is chased to the place where it stands now.</summary>
    public void SelectTargetWithAlert()
    {
        currentAlertTarget = ChooseUnit(AlertRange);
        if (currentAlertTarget is null)
            return;
        isAlert = true;
        SetAIDestinationToUnit(currentAlertTarget.Position);
    }

    public void CheckAlertDistance()
    {
        float left = Vector3.Distance(currenDestination with { Y = Position.Y }, Position);
        if (left is >= ChaseReach and <= ChaseGiveUp)
            return;
        (isAlert, currentAlertTarget, isPathUnit) = (false, null, false);
        if (type == UnitType.Enemy)
            SetAIDestination(orignalDestination);
        else
            EndChase();
    }

    /// <summary>What a fighter of the player's does when its chase is over.</summary>
    protected virtual void EndChase() { }
}
