namespace ZoveRerar;

/// <summary>
/// The tutorial's finger line: a finger that runs over the cells of the route again and again, leaving a trail of
/// dots that is wiped at the end of each pass.
/// </summary>
public sealed class DrawRoad : Component, IRailLevelPart
{
    public const string FingerName = "Image";
    public const string TrailName = "Trail";
    private const float DotSpacing = 18;

    public float costTime = 0.5f;

    [NotSaved]
    public List<Vector3> mPath = [];

    [NotSaved]
    public int index;

    [NotSaved]
    public bool isDraw;

    [NotSaved]
    private float run;

    [NotSaved]
    private float sinceDot;

    [NotSaved]
    private int dots;

    private RailLevel? level;

    public void Join(RailLevel level) => this.level = level;

    protected override void OnCreate() => isDraw = false;

    public void setPath(IReadOnlyList<PathData> paths)
    {
        mPath =
        [
            .. paths
                .Select(cell => GuideTips.WorldToUi(level?.Board.Transform, cell.pos.Value))
                .Select(at => new Vector3(at.X, at.Y, 0)),
        ];
        (index, isDraw, run) = (0, mPath.Count > 0, 0);
        Finger?.Owner.SetActive(isDraw);
        ClearTrail();
        if (isDraw)
            Place(mPath[0]);
    }

    public void Clear()
    {
        isDraw = false;
        Finger?.Owner.SetActive(false);
        ClearTrail();
    }

    protected override void OnFrame()
    {
        if (!isDraw)
            return;
        float pass = costTime * mPath.Count;
        run += Time.Delta;
        if (run >= pass)
        {
            run -= pass;
            ClearTrail();
        }
        var at = PointAt(run / pass);
        Place(at);
        sinceDot += Time.Delta;
        if (sinceDot * Speed(pass) >= DotSpacing)
        {
            // What the frame ran past the dot counts toward the next one, so that long frames leave as many dots.
            sinceDot -= DotSpacing / Speed(pass);
            LeaveDot(at);
        }
    }

    private LayoutRect? Finger => Transform.Find(FingerName) as LayoutRect;

    private Transform? Trail => Transform.Find(TrailName);

    private void Place(Vector3 at) => Finger?.AnchoredPosition = new Vector2(at.X, at.Y);

    /// <summary>The point at a share of the route's length, the route taken at an even pace.</summary>
    private Vector3 PointAt(float share)
    {
        float length = Length();
        float left = share * length;
        for (index = 0; index < mPath.Count - 1; index++)
        {
            float segment = Vector3.Distance(mPath[index], mPath[index + 1]);
            if (left <= segment && segment > 0)
                return Vector3.Lerp(mPath[index], mPath[index + 1], left / segment);
            left -= segment;
        }
        return mPath[^1];
    }

    private float Length()
    {
        float length = 0;
        for (int i = 0; i < mPath.Count - 1; i++)
            length += Vector3.Distance(mPath[i], mPath[i + 1]);
        return length;
    }

    private float Speed(float pass) => pass > 0 ? Length() / pass : 0;

    private void LeaveDot(Vector3 at)
    {
        if (Trail is not { ChildCount: > 0 } trail || dots >= trail.ChildCount)
            return;
        var dot = trail.GetChild(dots++);
        dot.Owner.SetActive(true);
        (dot as LayoutRect)?.AnchoredPosition = new Vector2(at.X, at.Y);
    }

    private void ClearTrail()
    {
        (dots, sinceDot) = (0, 0);
        if (Trail is not { } trail)
            return;
        for (int i = 0; i < trail.ChildCount; i++)
            trail.GetChild(i).Owner.SetActive(false);
    }
}
