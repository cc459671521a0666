/*
 * Records where the transform has been and offers it to the strip drawing as a path, newest point
 * first. Each late frame drops expired points and adds the current position if it is far enough
 * from the last one. WorldPoints then builds the path in a list that is reused, so its span holds
 * only until the next call.
 */
using System.Runtime.InteropServices;

namespace Krin.Engine.Rendering;

/// <summary>Shows the path that its transform has lately taken. The trail's start is at the transform.</summary>
[ExecutionOrder(AfterMovers)]
public sealed class TrailRenderer : StripRenderer
{
    private const int AfterMovers = 30_000;

    private readonly List<(Vector3 Position, float Time)> oldestFirst = [];
    private readonly List<Vector3> world = [];

    /// <summary>How many seconds a point lasts.</summary>
    public float Lifetime { get; set; } = 1;

    public float MinVertexDistance { get; set; } = 0.1f;
    public bool Emitting { get; set; } = true;

    public int PositionCount => oldestFirst.Count;

    /// <summary>A point of the trail, counted from the oldest.</summary>
    public Vector3 GetPosition(int index) => oldestFirst[index].Position;

    /// <summary>
    /// Ignores Emitting and MinVertexDistance; OnLateFrame checks those before calling.
    /// </summary>
    public void AddPosition(Vector3 position) => oldestFirst.Add((position, Time.Elapsed));

    public void Clear() => oldestFirst.Clear();

    protected override void OnLateFrame()
    {
        // Points are stored in order of time, so the expired ones are all at the front and can go
        // in one removal.
        var expired = 0;
        while (expired < oldestFirst.Count && Time.Elapsed - oldestFirst[expired].Time > Lifetime)
            expired++;
        oldestFirst.RemoveRange(0, expired);

        var position = Transform.Position;
        if (
            Emitting
            && (oldestFirst.Count == 0 || Vector3.Distance(oldestFirst[^1].Position, position) >= MinVertexDistance)
        )
            AddPosition(position);
    }

    private protected override ReadOnlySpan<Vector3> WorldPoints()
    {
        // While emitting, the live position leads, so the band reaches the object between recorded
        // points. Once emitting stops, the trail stays behind. An empty trail still yields one
        // point, which is too few to draw.
        world.Clear();
        if (Emitting || oldestFirst.Count == 0)
            world.Add(Transform.Position);
        for (var i = oldestFirst.Count - 1; i >= 0; i--)
            world.Add(oldestFirst[i].Position);
        return CollectionsMarshal.AsSpan(world);
    }
}
