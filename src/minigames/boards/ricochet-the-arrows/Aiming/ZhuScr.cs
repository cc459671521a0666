namespace RudEroRevAr;

/// <summary>
/// One aiming line of an archer, on its beam object. Each frame it traces the line and draws it as the beam and a
/// stretched copy after each reflection, with the marker at its end; a shot traces it once more for the arrow. The
/// beam's length is its local z scale.
/// </summary>
public sealed class ZhuScr : Component
{
    /// <summary>Where the marker goes when the line ends on a stop that shows none.</summary>
    public static readonly Vector3 Away = new(1000, 1000, 1000);

    private const float MarkerSlack = 0.1f;

    /// <summary>The end marker; moved to the line's parent when created.</summary>
    public SceneObject? lightball;

    /// <summary>
    /// The warning for a line that ends on the player's side: a stretch drawn over the figures along the line's last
    /// stretch, and a mark over the thing it would hit. Both are moved to the line's parent when created.
    /// </summary>
    public SceneObject? selfstretch;

    public SceneObject? selfmark;

    /// <summary>The points of the last shot's path, each hit in order.</summary>
    [NotSaved]
    public List<Vector3> vecarr = [];

    /// <summary>The object on which the last shot's path ends, or none.</summary>
    [NotSaved]
    public SceneObject? mingzhongd;

    /// <summary>The beam's copies after each reflection, made the first time a trace needs that many.</summary>
    [NotSaved]
    public List<SceneObject> zhuarr = [];

    private float Height => Transform.Position.Y;

    /// <summary>The line's start and direction in the ground plane, as they stand now.</summary>
    public (Vector2 Origin, Vector2 Direction) Aim =>
        (WorldShotSpace.Flat(Transform.Position), Vector2.Normalize(WorldShotSpace.Flat(Transform.Forward)));

    /// <summary>Traces the line from a start along a direction, as a shot would; a space may pass things through.</summary>
    public static ShotPath<SceneObject> Trace(IShotSpace<SceneObject> space, Vector2 origin, Vector2 direction) =>
        ShotTrace.Trace(space, origin, direction, ArenaRules.LineMeets, ArenaRules.LineReflections);

    /// <summary>Whether the line as last drawn ends on the player's own archer or a hostage.</summary>
    public bool EndsOnOwnSide { get; private set; }

    protected override void OnCreate()
    {
        if (Transform.Parent is not { } parent)
            return;
        foreach (var piece in new[] { lightball, selfstretch, selfmark })
            piece?.Transform.SetParent(parent);
        ShowOwnSideWarning(false);
    }

    /// <summary>Draws the line as it now stands.</summary>
    public void SheChu()
    {
        var (origin, direction) = Aim;
        var path = Trace(new WorldShotSpace(Height), origin, direction);
        WarnOfOwnSide(path);
        if (path.Missed)
        {
            SetLength(Transform, ArenaRules.OpenLength);
            HideSegments(0);
            return;
        }
        if (path.Points.Count == 0)
            return;
        var start = WorldShotSpace.Flat(Transform.Position);
        SetLength(Transform, Vector2.Distance(start, path.Points[0]));
        for (int k = 1; k < path.Points.Count; k++)
            PlaceSegment(k - 1, path.Points[k - 1], path.Points[k]);
        HideSegments(path.Points.Count - 1);
        if (path.Target is null)
            return;
        if (path.Marked)
            DingDian(At(path.Points[^1]));
        else
            lightball?.Transform.Position = Away;
    }

    /// <summary>Traces the shot: fills <see cref="vecarr"/> and <see cref="mingzhongd"/>.</summary>
    public void SheJi()
    {
        var (origin, direction) = Aim;
        var path = Trace(new WorldShotSpace(Height), origin, direction);
        vecarr = [.. path.Points.Select(At)];
        mingzhongd = path.Target;
    }

    /// <summary>Moves the marker to the point when it is more than a little away from it.</summary>
    public void DingDian(Vector3 point)
    {
        if (lightball != null && Vector3.Distance(lightball.Transform.Position, point) > MarkerSlack)
            lightball.Transform.Position = point;
    }

    public void HideZhu() => SetShown(false);

    /// <summary>Shows everything; the next preview hides again the segments beyond the line's end.</summary>
    public void ShowZhu() => SetShown(true);

    public SceneObject? MingZhong() => mingzhongd;

    public static Vector2 Reflect(Vector2 d, Vector2 n) => ShotTrace.Reflect(d, n);

    /// <summary>The first hit of a ray from a point along a direction, at the line's height.</summary>
    public bool SheDian(Vector2 from, Vector2 direction, out ShotHit<SceneObject> hit) =>
        new WorldShotSpace(Height).Cast(from, direction, out hit);

    /// <summary>
    /// Draws the warning over the figures when the line ends on the player's side, whose own figure would otherwise hide
    /// the line's end.
    /// </summary>
    private void WarnOfOwnSide(ShotPath<SceneObject> path)
    {
        EndsOnOwnSide = path.Target is { } target && ArenaRules.IsOwnSide(target) && path.Points.Count > 0;
        ShowOwnSideWarning(EndsOnOwnSide);
        if (!EndsOnOwnSide)
            return;
        var end = path.Points[^1];
        var from = path.Points.Count > 1 ? path.Points[^2] : WorldShotSpace.Flat(Transform.Position);
        if (selfstretch != null)
        {
            selfstretch.Transform.Position = At(from);
            selfstretch.Transform.LookAt(At(end));
            SetLength(selfstretch.Transform, Vector2.Distance(from, end));
        }
        selfmark?.Transform.Position = At(end);
    }

    private void ShowOwnSideWarning(bool shown)
    {
        foreach (var piece in new[] { selfstretch, selfmark })
            if (piece != null && piece.IsActive != shown)
                piece.SetActive(shown);
    }

    private void SetShown(bool shown)
    {
        if (!shown)
        {
            EndsOnOwnSide = false;
            ShowOwnSideWarning(false);
        }
        lightball?.SetActive(shown);
        foreach (var renderer in GetComponents<MeshRenderer>())
            renderer.Enabled = shown;
        foreach (var segment in zhuarr)
            segment.SetActive(shown);
        foreach (var child in Owner.Transform.Children)
            child.Owner.SetActive(shown);
    }

    private void PlaceSegment(int index, Vector2 from, Vector2 to)
    {
        while (zhuarr.Count <= index)
            zhuarr.Add(Segment());
        var segment = zhuarr[index];
        segment.SetActive(true);
        segment.Transform.Position = At(from);
        segment.Transform.LookAt(At(to));
        SetLength(segment.Transform, Vector2.Distance(from, to));
    }

    /// <summary>A copy of the beam's look, without the line's own component, under the beam's parent.</summary>
    private SceneObject Segment()
    {
        var copy = new SceneObject("Segment");
        copy.Transform.SetParent(Transform.Parent, keepWorldPose: false);
        foreach (var child in Owner.Transform.Children.ToArray())
            child.Owner.Instantiate(copy.Transform);
        return copy;
    }

    private void HideSegments(int from)
    {
        for (int i = from; i < zhuarr.Count; i++)
            if (zhuarr[i].IsActive)
                zhuarr[i].SetActive(false);
    }

    private Vector3 At(Vector2 point) => new(point.X, Height, point.Y);

    private static void SetLength(Transform beam, float length)
    {
        var scale = beam.LocalScale;
        beam.LocalScale = new Vector3(scale.X, scale.Y, length);
    }
}
