namespace Krin.Engine.Navigation;

public enum PathStatus
{
    /// <summary>The start or the target is nowhere near walkable ground.</summary>
    Invalid,

    /// <summary>The target cannot be reached; the path ends as near to it as it can.</summary>
    Partial,
    Complete,
}

/// <summary>A way from a start to an end, both among its corners.</summary>
public sealed record NavPath(PathStatus Status, IReadOnlyList<Vector3> Corners)
{
    public static NavPath Invalid { get; } = new(PathStatus.Invalid, []);

    public float Length => Corners.Zip(Corners.Skip(1), Vector3.Distance).Sum();
}
