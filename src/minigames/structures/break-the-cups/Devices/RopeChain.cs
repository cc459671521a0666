namespace VoVididOv;

/// <summary>
/// A rope of jointed segments between two ends: the segments are made when the rope is first enabled, spaced evenly
/// from <see cref="A"/> to <see cref="B"/>, each jointed to the one before it, and the line is drawn through them
/// while the rope is whole. A knife that touches a segment cuts the rope there; the segments then show and fade.
/// </summary>
public abstract class RopeChain<TJoint> : RuvMono
    where TJoint : Joint2D
{
    private const float FadeSeconds = 0.75f;
    private const int FewestPoints = 2;

    public SceneObject? A,
        B;
    public float precision = 0.2f;
    public SceneObject? HPoint;

    [NotSaved]
    public int pointNum;

    [NotSaved]
    public SceneObject[] points = [];

    [NotSaved]
    public LineRenderer? _lineRenderer;
    public int order;

    [NotSaved]
    public bool isBreak;

    private bool built;

    public void CreatPoint()
    {
        if (A == null || B == null || HPoint == null)
            return;
        var from = A.Transform.Position;
        var to = B.Transform.Position;
        int n = (int)Math.Round(Vector2.Distance(from.XY, to.XY) / precision, MidpointRounding.ToEven);
        if (n < FewestPoints)
        {
            // Too short a rope has no segment to hang its far end on: it is left unbuilt, and says so.
            Log.Error($"The rope '{Owner.Name}' is too short for its precision: {n} points");
            return;
        }
        pointNum = n;
        points = new SceneObject[n];
        for (int i = 0; i <= n - 2; i++)
        {
            var segment = HPoint.Instantiate(from + (to - from) * (i + 1) / n, Transform.Rotation, Transform);
            segment.SetActive(true);
            Tie(segment, i == 0 ? A : points[i - 1]);
            points[i] = segment;
        }
        points[n - 1] = B;
        Tie(B, points[n - 2]);
        foreach (var point in points)
        {
            point.GetComponent<VididOvHPoint>()?.sp?.Owner.SetActive(false);
            if (point.GetComponent<TJoint>() is { } joint)
                Tune(joint);
        }
    }

    public void UpdateLineRenderer()
    {
        if (isBreak || _lineRenderer is null || A == null || B == null || points.Length == 0)
            return;
        _lineRenderer.PositionCount = points.Length + 2;
        _lineRenderer.SetPosition(0, A.Transform.Position);
        for (int i = 0; i < points.Length; i++)
            _lineRenderer.SetPosition(i + 1, points[i].Transform.Position);
        _lineRenderer.SetPosition(points.Length + 1, B.Transform.Position);
    }

    /// <summary>Cuts the rope at the segment that a knife touched: its joint lets go, it goes, and the rest fades.</summary>
    public void RopeBreak(SceneObject segment)
    {
        isBreak = true;
        if (segment.GetComponent<TJoint>() is { } joint)
            joint.Enabled = false;
        segment.SetActive(false);
        // Without its material the cord would be drawn in the missing-material colour: it goes, and the beads fade.
        _lineRenderer?.SharedMaterial = null;
        _lineRenderer?.Enabled = false;
        foreach (var point in points)
            if (point != null && point.GetComponent<VididOvHPoint>()?.sp is { } sprite)
            {
                sprite.Owner.SetActive(true);
                sprite.ColorTo(new Color(0, 0, 0, 0), FadeSeconds);
            }
    }

    /// <summary>What a rope of this kind sets on each of its joints.</summary>
    protected virtual void Tune(TJoint joint) { }

    protected override void OnEnable()
    {
        if (built)
            return;
        built = true;
        _lineRenderer = Owner.GetComponent<LineRenderer>();
        _lineRenderer?.SortingOrder = order;
        CreatPoint();
    }

    protected override void OnFrame() => UpdateLineRenderer();

    private static void Tie(SceneObject point, SceneObject toward)
    {
        if (point.GetComponent<TJoint>() is { } joint)
            joint.ConnectedBody = toward.GetComponent<Body2D>();
    }
}

/// <summary>A stiff rope of hinged segments.</summary>
public sealed class VididOvRope : RopeChain<HingeJoint2D>;

/// <summary>A springy rope: spring joints, each given the rope's frequency and damping.</summary>
public sealed class VididOvSpringRope : RopeChain<SpringJoint2D>
{
    public float frequency = 10;
    public float dampingRatio = 0.1f;

    protected override void Tune(SpringJoint2D joint) =>
        (joint.Frequency, joint.DampingRatio) = (frequency, dampingRatio);
}

/// <summary>One point of a rope; its sprite shows only once the rope is cut.</summary>
public sealed class VididOvHPoint : RuvMono
{
    public SpriteRenderer? sp;
}
