namespace CrowDrinkWater;

/// <summary>How the kinds of two-tube vessel differ in the few rules where they do.</summary>
/// <param name="HasWaterFloor">The water never totals less than <see cref="TubeFill.LeastWater"/>.</param>
/// <param name="TrapsByLayout">
/// A plugged base (or any plug of shape 10) traps the crow of the side that the layout gives; otherwise the vessel's own
/// side, and only for its base. An unplugged rival's vessel also draws the rival a new tube.
/// </param>
/// <param name="RivalTurnsAway">A plugged tube of the rival's vessel turns the rival to the other tube.</param>
/// <param name="ReleasesByLayout">In a shared vessel the block cleared last decides whose crow is released.</param>
public sealed record TubeVesselRules(bool HasWaterFloor, bool TrapsByLayout, bool RivalTurnsAway, bool ReleasesByLayout)
{
    public static readonly TubeVesselRules TwoTubes = new(true, true, true, true);
    public static readonly TubeVesselRules Linked = new(false, false, false, false);
}
