namespace DaruRarEreva;

/// <summary>A place on a drawn rope's path with its axes, colour and thickness; frames add and scale field by field.</summary>
public record struct PathFrame(
    Vector3 position,
    Vector3 tangent,
    Vector3 normal,
    Vector3 binormal,
    Color color,
    float thickness
)
{
    public static PathFrame Reset(Vector3 position, float thickness) =>
        new(position, Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, Color.White, thickness);

    public static PathFrame operator +(PathFrame a, PathFrame b) =>
        new(
            a.position + b.position,
            a.tangent + b.tangent,
            a.normal + b.normal,
            a.binormal + b.binormal,
            new Color(a.color.R + b.color.R, a.color.G + b.color.G, a.color.B + b.color.B, a.color.A + b.color.A),
            a.thickness + b.thickness
        );

    public static PathFrame operator *(float k, PathFrame a) =>
        new(
            a.position * k,
            a.tangent * k,
            a.normal * k,
            a.binormal * k,
            new Color(a.color.R * k, a.color.G * k, a.color.B * k, a.color.A * k),
            a.thickness * k
        );

    /// <summary>Carries this frame's normal and binormal along to the next frame's tangent, turned by a twist.</summary>
    public readonly PathFrame Transport(PathFrame next, float twistDegrees)
    {
        var turn = Quaternion.FromTo(tangent, next.tangent);
        var twist = Quaternion.AngleAxis(twistDegrees, next.tangent);
        var rotation = twist * turn;
        return new PathFrame(
            next.position,
            next.tangent,
            rotation * normal,
            rotation * binormal,
            next.color,
            next.thickness
        );
    }
}
