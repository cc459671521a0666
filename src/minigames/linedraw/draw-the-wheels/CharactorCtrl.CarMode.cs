namespace RadiVoduz;

/// <summary>The cart's wheel-collider pairs, on which it rolls in car mode instead of on drawn wheels.</summary>
public abstract partial class CharactorCtrl
{
    [NotSaved]
    public List<WheelColCtrl> wheelCols = [];

    /// <summary>A wheel-collider pair joins the cart's pairs, and its transform falls and moves in the race.</summary>
    private bool TakeWheelPair(Transform child)
    {
        if (child.Owner.GetComponent<WheelColCtrl>() is not { } pair)
            return false;
        wheelCols.Add(pair);
        axises.Add(child);
        return true;
    }

    /// <summary>Car mode shows the wheel-collider pairs and hides the wheel groups; otherwise the other way round.</summary>
    private void ShowWheelKinds()
    {
        foreach (var child in wheelModel?.Children ?? [])
        {
            if (child.Owner.GetComponent<WheelColCtrl>() is not null)
                child.Owner.SetActive(carMode);
            else if (child.Owner.GetComponent<WheelMgr>() is not null)
                child.Owner.SetActive(!carMode);
        }
    }

    protected void DriveWheelPairs(float torque)
    {
        foreach (var pair in wheelCols)
            pair.WheelsControl_Update(torque);
    }
}
