namespace DaruRarEreva;

/// <summary>
/// The tutorial hand: slides along a curve through its points at a steady speed, leaving a trail, and starts over
/// from the first point a moment after it reaches the last.
/// </summary>
public sealed class TutorCtrl : Component
{
    private const float ArrivedDistance = 0.25f;
    private const float RestartDelay = 0.2f;
    private const float Precision = 0.0001f;
    private const float TrailTiling = 0.5f;

    public Transform[] points = [];
    public SceneObject? handObj;
    public Transform? handNode;
    public LineRenderer? lineRenderer;
    public float speed = 5;

    [NotSaved]
    public float time;

    [NotSaved]
    public List<Vector3> m_pointList = [];

    [NotSaved]
    public float m_length;

    [NotSaved]
    public bool m_isEnd;

    [NotSaved]
    public Tween? m_tween;

    protected override void OnFirstFrame() => Restart();

    protected override void OnDestroy() => m_tween?.Kill();

    /// <summary>The point of the path at a parameter: a uniform Catmull-Rom curve through the points, wrapping round.</summary>
    public Vector3 Position(float t)
    {
        int n = points.Length;
        int i = ((int)MathF.Floor(t) % n + n) % n;
        float u = t - MathF.Floor(t);
        var (p0, p1, p2, p3) = (At(i - 1 + n), At(i), At(i + 1), At(i + 2));
        return 0.5f
            * (
                2 * p1
                + (p2 - p0) * u
                + (2 * p0 - 5 * p1 + 4 * p2 - p3) * (u * u)
                + (3 * p1 - p0 - 3 * p2 + p3) * (u * u * u)
            );
    }

    protected override void OnFrame()
    {
        if (m_isEnd || handNode is null || points.Length == 0)
            return;
        time = NextTime(handNode.Position, speed * Time.Delta);
        handNode.Position = Position(time);
        Extend(handNode.Position);
        if (Vector3.Distance(handNode.Position, points[^1].Position) < ArrivedDistance)
            End();
    }

    /// <summary>The parameter, within the next segment, of the point a step farther along from the hand.</summary>
    private float NextTime(Vector3 hand, float step)
    {
        var (low, high) = (time, time + 1);
        while (high - low > Precision)
        {
            float middle = (low + high) / 2;
            if (Vector3.DistanceSquared(Position(middle), hand) > step * step)
                high = middle;
            else
                low = middle;
        }
        return (low + high) / 2;
    }

    private void Extend(Vector3 hand)
    {
        if (m_pointList.Count > 0)
            m_length += Vector3.Distance(m_pointList[^1], hand);
        m_pointList.Add(hand);
        if (lineRenderer is null)
            return;
        lineRenderer.SetPositions([.. m_pointList]);
        if (lineRenderer.SharedMaterial is { } trail)
            trail.MainTextureScale = new Vector2(m_length * TrailTiling, 1);
    }

    private void End()
    {
        handNode!.Position = points[0].Position;
        handObj?.SetActive(false);
        m_isEnd = true;
        m_pointList.Clear();
        lineRenderer?.SetPositions([]);
        m_tween = Tweens.After(RestartDelay, Restart, unscaled: true);
    }

    private void Restart()
    {
        (time, m_length, m_isEnd) = (0, 0, false);
        handObj?.SetActive(true);
        m_pointList.Clear();
        if (handNode is null || points.Length == 0)
            return;
        handNode.Position = points[0].Position;
        Extend(handNode.Position);
    }

    private Vector3 At(int index) => points[index % points.Length].Position;
}
