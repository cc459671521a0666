using System.Runtime.InteropServices;

namespace Krin.Engine.Rendering;

/// <summary>Shows a line through a list of points.</summary>
public sealed class LineRenderer : StripRenderer
{
    private readonly List<Vector3> world = [];

    [Saved]
    private List<Vector3> points = [];

    /// <summary>Whether the points are in the world, or move with the transform.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Raising it adds points at the origin.</summary>
    public int PositionCount
    {
        get => points.Count;
        set
        {
            var kept = Math.Min(points.Count, value);
            CollectionsMarshal.SetCount(points, value);
            CollectionsMarshal.AsSpan(points)[kept..].Clear();
        }
    }

    public Vector3[] Positions
    {
        get => [.. points];
        set => SetPositions(value);
    }

    public Vector3 GetPosition(int index) => points[index];

    public void SetPosition(int index, Vector3 position) => points[index] = position;

    public void AddPosition(Vector3 position) => points.Add(position);

    /// <summary>Replaces all points, and their count with them.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        points.Clear();
        points.AddRange(positions);
    }

    private protected override ReadOnlySpan<Vector3> WorldPoints()
    {
        world.Clear();
        foreach (var point in points)
            world.Add(UseWorldSpace ? point : Transform.TransformPoint(point));
        if (Loop && world.Count > 2)
            world.Add(world[0]);
        return CollectionsMarshal.AsSpan(world);
    }
}
