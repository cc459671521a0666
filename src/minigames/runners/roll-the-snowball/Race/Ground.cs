using System.Numerics;

namespace VozaRezi;

/// <summary>A snow ground: where runners roll snow, measured by its rendered bounds.</summary>
public sealed record Ground(Vector3 center, Vector3 size)
{
    // A knocked runner may end a little past the rim before it counts as thrown off.
    private const float DepthSlack = 0.37f;
    private const float WidthSlack = 0.36f;

    /// <summary>Whether a runner heading along <paramref name="dir"/> still stands on the ground at <paramref name="p"/>.</summary>
    public bool Holds(Vector3 p, Vector3 dir) =>
        MathF.Abs(p.Z - center.Z) + 0.5f * MathF.Abs(dir.Z) <= 0.5f * size.Z + DepthSlack
        && MathF.Abs(p.X - center.X) + 0.5f * MathF.Abs(dir.X) <= 0.5f * size.X + WidthSlack;
}
