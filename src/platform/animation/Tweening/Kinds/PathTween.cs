/*
 * Turns eased progress into a distance along a Route, and that into a position, a heading and
 * waypoint reports. Prepare builds the route from the mover's position at that moment, so it must
 * run before Write. Each Write places the mover first, then turns it, then reports, so a callback
 * finds the mover already in place. The reports keep their own state between writes, in
 * nextWaypoint and lastProgress.
 */
namespace Krin.Engine.Motion;

/// <summary>Moves a transform at an even pace from where it is through a list of waypoints.</summary>
public sealed class PathTween : ProgressTween
{
    private const float ShortestLook = 1e-4f;
    private const float SamePlace = 1e-5f;

    private readonly Transform mover;
    private readonly Vector3[] waypoints;
    private readonly PathKind kind;
    private readonly int resolution;
    private readonly bool isLocal;
    private readonly PositionAccess position;
    private Route route = null!;
    private bool isClosed;
    private float? lookAhead;
    private Action<int>? waypointReached;
    /// <summary>
    /// Number of the next point to report; those below it have been reported in this loop.
    /// </summary>
    private int nextWaypoint;
    private float lastProgress;

    internal PathTween(
        Transform mover,
        IEnumerable<Vector3> waypoints,
        float duration,
        PathKind kind,
        int resolution,
        bool isLocal
    )
        : base(duration)
    {
        (this.mover, this.waypoints, this.kind, this.resolution, this.isLocal) = (
            mover,
            [.. waypoints],
            kind,
            resolution,
            isLocal
        );
        position = new PositionAccess(mover, isLocal);
        WithTarget(mover);
    }

    /// <summary>Returns to the start after the last waypoint.</summary>
    public PathTween Closed()
    {
        isClosed = true;
        return this;
    }

    /// <summary>Faces the point that lies this fraction of the path ahead.</summary>
    public PathTween LookingAhead(float fraction = 0.01f)
    {
        // The floor keeps the look ahead above 0, since two equal points would give no heading.
        lookAhead = Math.Max(fraction, ShortestLook);
        return this;
    }

    /// <summary>Reports each point of the path as it is reached, the starting position being number 0.</summary>
    public PathTween OnWaypoint(Action<int>? callback)
    {
        waypointReached += callback;
        return this;
    }

    private protected override void Prepare()
    {
        Vector3 start = position.Value;
        List<Vector3> points = [.. waypoints.Select(point => IsRelative ? start + point : point)];
        // A first waypoint within SamePlace of the start stands in for it as number 0, which
        // avoids a leg of almost no length.
        if (points.Count == 0 || Vector3.Distance(points[0], start) > SamePlace)
            points.Insert(0, start);
        // A route needs two points, so a lone one is doubled into a path of length 0. A closed
        // path gets its first point again unless it already ends there.
        if (points.Count == 1 || (isClosed && points[^1] != points[0]))
            points.Add(points[0]);
        route = new Route([.. points], kind, resolution, isClosed);
        FitDurationTo(route.Length);
    }

    private protected override void Write(float progress, int increments)
    {
        float distance = progress * route.Length;
        // Each finished increment shifts the path by the way from its start to its end. For a
        // closed path that is zero, so it repeats in place.
        position.Value = route.At(distance) + (route.At(route.Length) - route.At(0)) * increments;
        if (lookAhead is { } fraction)
            Face(distance, fraction * route.Length);
        if (waypointReached is not null)
            ReportWaypoints(progress);
    }

    private void Face(float distance, float ahead)
    {
        // At the very end nothing lies ahead, so the last stretch gives the heading.
        float from = Math.Min(distance, route.Length * (1 - ShortestLook));
        Vector3 heading = route.At(from + ahead) - route.At(from);
        // Without a direction the mover keeps the rotation it has.
        if (heading == Vector3.Zero)
            return;
        if (isLocal)
            mover.LocalRotation = Quaternion.LookRotation(heading);
        else
            mover.Rotation = Quaternion.LookRotation(heading);
    }

    private void ReportWaypoints(float progress)
    {
        const float LoopJump = 0.5f;
        // A drop of more than half the path, as from 0.95 to 0.05, is taken for a new loop: the
        // points left over are reported before counting restarts at 0. A smaller drop, as when
        // running backwards, reports nothing.
        if (progress < lastProgress - LoopJump)
        {
            ReportUpTo(route.Length);
            nextWaypoint = 0;
        }
        lastProgress = progress;
        ReportUpTo(progress * route.Length);
    }

    private void ReportUpTo(float distance)
    {
        // A callback may end the tween, hence the check before each report. The number goes up
        // before the call is made.
        while (IsActive && nextWaypoint <= route.Legs && route.DistanceTo(nextWaypoint) <= distance)
            waypointReached!(nextWaypoint++);
    }
}
