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
        if (m_LineRenderer is null)
            return;
        m_LineRenderer.PositionCount = pointsCount;
        m_LineRenderer.SetPosition(pointsCount - 1, new Vector3(point, 0));
    }

    public Vector2 GetLastPoint() =>
        m_LineRenderer is null ? points[^1] : m_LineRenderer.GetPosition(pointsCount - 1).AsVector2();

    /// <summary>Empties the stroke.</summary>
    public void Init()
    {
        pointsCount = 0;
        points.Clear();
        m_LineRenderer?.PositionCount = 0;
    }

    public void SetLineColor(Gradient gradient) => m_LineRenderer?.ColorGradient = gradient;

    public void SetPointsMinDistance(float distance) => pointsMinDistance = distance;

    public void SetLineWidth(float width)
    {
        if (m_LineRenderer is not null)
            (m_LineRenderer.StartWidth, m_LineRenderer.EndWidth) = (width, width);
    }

    protected override void OnCreate() => m_LineRenderer = GetComponent<LineRenderer>();
}
