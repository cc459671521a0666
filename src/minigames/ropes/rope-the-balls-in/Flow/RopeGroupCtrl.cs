namespace DaruRarEreva;

/// <summary>The ropes of one stage, in the order in which they are drawn.</summary>
public sealed class RopeGroupCtrl : Component
{
    public List<RopeController> ropeControllerList = [];
}
