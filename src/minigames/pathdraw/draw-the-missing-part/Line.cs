namespace RurodadavErida;

/// <summary>The stroke on the screen: points in the world's x-y plane, spaced at least so far apart.</summary>
public sealed class Line : Component
{
    private const float DefaultSpacing = 0.1f;

    [NotSaved]
    public LineRenderer? m_LineRenderer;

    [NotSaved]
    public List<Vector2> points = [];

    [NotSaved]
    public int pointsCount;

    public float pointsMinDistance = DefaultSpacing;

    public void AddPoint(Vector2 point)
    {
        if (pointsCount > 0 && Vector2.Distance(point, GetLastPoint()) < pointsMinDistance)
            return;
        points.Add(point);
        pointsCount++;
        if (Renderer is not { } renderer)
            return;
        renderer.PositionCount = pointsCount;
        renderer.SetPosition(pointsCount - 1, new Vector3(point, 0));
    }

    public Vector2 GetLastPoint() =>
        Renderer is { } renderer ? renderer.GetPosition(pointsCount - 1).AsVector2() : points[^1];

    /// <summary>Empties the stroke.</summary>
    public void Init()
    {
        pointsCount = 0;
        points.Clear();
        Renderer?.PositionCount = 0;
    }

    public void SetLineColor(Gradient gradient) => Renderer?.ColorGradient = gradient;

    public void SetPointsMinDistance(float distance) => pointsMinDistance = distance;

    public void SetLineWidth(float width)
    {
        if (Renderer is { } renderer)
            (renderer.StartWidth, renderer.EndWidth) = (width, width);
    }

    // The drawing sets the stroke up when it is enabled, which may come before this component's creation step.
    private LineRenderer? Renderer => m_LineRenderer ??= GetComponent<LineRenderer>();
}
