using System.Collections.Immutable;

namespace VoRevaRodi;

/// <summary>A wall cell. Walls side by side draw one outline round their cluster, front, back and outer corners.</summary>
public sealed class Wall : FixedGridMono
{
    private const float Width = 0.04f;
    private static readonly Vector3 FrontAt = new(-0.5f, -0.48f, -3.01f);
    private static readonly Vector3 BackAt = new(-0.52f, -0.48f, 7.01f);
    private static readonly Vector3 CornerAt = new(-0.52f, -0.48f, 0);

    /// <summary>The sides in the order down, left, up, right, as the two points of each.</summary>
    private static readonly ImmutableArray<(Vector3 From, Vector3 To)> Sides =
    [
        (new(0, 0, 0), new(1, 0, 0)),
        (new(0, 0, 0), new(0, 1, 0)),
        (new(0, 1, 0), new(1, 1, 0)),
        (new(1, 1, 0), new(1, 0, 0)),
    ];

    /// <summary>The depth edge at the corner between a side and the next one.</summary>
    private static readonly ImmutableArray<(Vector3 From, Vector3 To)> Corners =
    [
        (new(-0.01f, 0, -3.06f), new(-0.01f, 0.001f, 7.01f)),
        (new(-0.01f, 1, -3.06f), new(-0.01f, 1.001f, 7.01f)),
        (new(1.01f, 1, -3.06f), new(1.01f, 1.001f, 7.01f)),
        (new(1.01f, 0, -3.06f), new(1.01f, 0.001f, 7.01f)),
    ];

    public LineRenderer? lineRendererPrefab;

    /// <summary>Whether each side (down, left, up, right) is exposed.</summary>
    public bool[] nearbyStateArr = new bool[4];

    [NotSaved]
    public readonly Strokes strokes = new();

    public void UpdateNearbyState()
    {
        for (int side = 0; side < Cell.Directions.Length; side++)
        {
            bool walled =
                gridMgr is { } grid
                && grid.TryGet(gridIndex + Cell.Directions[side], out var neighbour)
                && neighbour is Wall;
            nearbyStateArr[side] = !walled;
        }
    }

    public void DrawLine()
    {
        strokes.Clear();
        if (lineRendererPrefab is not { } template)
            return;
        for (int side = 0; side < Sides.Length; side++)
        {
            if (!nearbyStateArr[side])
                continue;
            var front = strokes.Add(template, Transform, FrontAt, Width, Sides[side].From, Sides[side].To);
            strokes.Copy(front, BackAt);
            if (!nearbyStateArr[(side + 1) % Sides.Length])
                continue;
            strokes.Copy(front, CornerAt).Positions = [Corners[side].From, Corners[side].To];
        }
    }
}
