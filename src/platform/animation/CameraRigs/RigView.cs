namespace Krin.Engine.Motion;

/// <summary>Where a rig would have the camera, and through what lens.</summary>
internal readonly record struct RigView(
    Vector3 Position,
    Quaternion Rotation,
    float FieldOfView,
    float OrthographicSize
)
{
    public RigView Towards(RigView other, float t) =>
        new(
            Vector3.Lerp(Position, other.Position, t),
            Quaternion.Slerp(Rotation, other.Rotation, t),
            float.Lerp(FieldOfView, other.FieldOfView, t),
            float.Lerp(OrthographicSize, other.OrthographicSize, t)
        );
}
