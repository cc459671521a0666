namespace Krin.Engine.Physics;

/// <summary>A named point of a rope's path, in the rope object's space.</summary>
public readonly record struct RopeControlPoint(Vector3 Position, string Name);

/// <summary>
/// The path that a rope is laid along, kept apart from the rope so that it can be filled point by point and laid
/// again: named control points, the distance between the rope's particles, and whether the path closes on itself.
/// </summary>
public sealed class RopeBlueprint
{
    private readonly List<RopeControlPoint> points = [];

    /// <summary>The distance between two particles of a rope laid along the path.</summary>
    public float Spacing { get; set; } = 0.1f;

    /// <summary>The last control point joins back to the first.</summary>
    public bool Closed { get; set; }

    public IReadOnlyList<RopeControlPoint> ControlPoints => points;

    public void Clear() => points.Clear();

    public void AddControlPoint(Vector3 position, string name) => points.Add(new(position, name));
}
