namespace Krin.Engine.Navigation;

/// <summary>
/// A path that its owner has filled again and again: a caller that asks for many paths a frame keeps one and makes
/// nothing new per question.
/// </summary>
public sealed class NavPathBuffer
{
    private readonly List<Vector3> corners = [];

    public PathStatus Status { get; private set; } = PathStatus.Invalid;

    /// <summary>The corners of the last path found, from its start to its end; none for an invalid one.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>Copies as many corners as the array holds, from the start.</summary>
    /// <returns>How many it copied.</returns>
    public int GetCorners(Vector3[] results)
    {
        var count = Math.Min(results.Length, corners.Count);
        corners.CopyTo(0, results, 0, count);
        return count;
    }

    internal void Clear()
    {
        Status = PathStatus.Invalid;
        corners.Clear();
    }

    /// <summary>Empties the corners for a new path.</summary>
    internal List<Vector3> Refill(PathStatus status)
    {
        Status = status;
        corners.Clear();
        return corners;
    }
}
