namespace Krin.Engine.Physics;

/// <summary>Laying the rope along a blueprint.</summary>
public sealed partial class Rope
{
    /// <summary>Lays the rope along a blueprint's control points, at the blueprint's spacing.</summary>
    public void Build(RopeBlueprint blueprint)
    {
        Spacing = blueprint.Spacing;
        Build([.. blueprint.ControlPoints.Select(point => point.Position)], blueprint.Closed);
    }
}
