namespace CrowDrinkWater;

/// <summary>
/// A linked bottle: a vessel of communicating tubes like the two-tube vessel, without its water floor, trapping only
/// its own side's crow and never turning the rival's tube choice.
/// </summary>
public sealed class LiuTongPing : TubeVessel
{
    protected override TubeVesselRules Rules => TubeVesselRules.Linked;

    protected override void HandOver(CaiLiao cai, float line) => cai.RuShui(1, line, null, null, this);
}

/// <summary>Marks a linked bottle's scene node; it does nothing.</summary>
public sealed class LiuTongKong : Component { }
