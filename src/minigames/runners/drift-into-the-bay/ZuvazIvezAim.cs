namespace ZuvazIvez;

/// <summary>The controller's tuning that shapes the preview curve and the turn of the car.</summary>
public readonly record struct CurveShape(
    float RotateOffset,
    float LengthOffset,
    float ControlDepth,
    float EndZNoTurn,
    float EndZFullTurn
);

/// <summary>What a release makes of the aim: which way the car swings, how long it runs and the yaw it ends at.</summary>
public readonly record struct DriftRun(bool IsLeft, float Seconds, float Yaw);

/// <summary>
/// The sums of aiming: the car's turn while the finger drags, the curve that the car will run, and the run that a
/// release starts. Only the aim's x counts, and the first level keeps every figure small.
/// </summary>
public static class ZuvazIvezAim
{
    public const float ShortestRun = 0.7f;
    public const float LongestRun = 1.2f;

    /// <summary>The turn, in degrees, at which the run is longest and the swing widest.</summary>
    public const float FullTurn = 40;

    /// <summary>The turn at which the curve is shortest.</summary>
    private const float ShortestCurveTurn = 60;

    private const float DragLimitFirst = 0.5f;
    private const float DragLimit = 2.5f;
    private const float ControlWeight = 5.5f;
    private const float ControlLimitFirst = 3;
    private const float ControlLimit = 18;
    private const float BendLimit = 11;
    private const float EndLimitFirst = 2;
    private const float EndFold = 5;
    private const float ControlPull = 1.5f;
    private const float EndPull = 1.25f;

    /// <summary>Where the curve starts when there is no start mark.</summary>
    public static readonly Vector3 DefaultStart = new(0, 1.2f, 2.5f);

    /// <summary>The height of the curve when there is no car.</summary>
    public const float DefaultHeight = 0.095f;

    /// <summary>The car's yaw for an aim, from 0 to 360.</summary>
    public static float Yaw(float aimX, bool levelOne, float rotateOffset)
    {
        float limit = levelOne ? DragLimitFirst : DragLimit;
        return Maths.Repeat(Maths.Clamp(aimX, -limit, limit) * rotateOffset, 360);
    }

    /// <summary>The yaw from -180 to 180.</summary>
    public static float Signed(float yaw) => yaw > 180 ? yaw - 360 : yaw;

    /// <summary>The depth of the curve's end for a turn.</summary>
    public static float EndZ(float yaw, CurveShape shape) =>
        Maths.Lerp(shape.EndZNoTurn, shape.EndZFullTurn, MathF.Abs(Signed(yaw)) / ShortestCurveTurn);

    /// <summary>The run that a release starts from a turn: a left turn swings the car round to the left.</summary>
    public static DriftRun Release(float yaw)
    {
        bool isLeft = yaw > 180;
        float share = (isLeft ? 360 - yaw : yaw) / FullTurn;
        float seconds = Maths.Lerp(ShortestRun, LongestRun, share);
        return new DriftRun(isLeft, seconds, isLeft ? Maths.Lerp(90, 180, share) : Maths.Lerp(-90, -180, share));
    }

    /// <summary>The way that the kick at the end of a run sends the car: to the side it swung to.</summary>
    public static Vector3 SlideDirection(DriftRun run)
    {
        var right = Quaternion.Euler(0, run.Yaw, 0) * Vector3.UnitX;
        return run.IsLeft ? -right : right;
    }

    /// <summary>
    /// How far the kick carries a car whose speed each physics step divides by one plus the drag of the step: the
    /// kick's speed over the drag, whatever the step.
    /// </summary>
    public static float SlideLength(float kick, float drag) => drag > 0 ? kick / drag : 0;

    /// <summary>How far apart the points of the body's band lie.</summary>
    private const float BandStep = 0.3f;

    /// <summary>
    /// The band that the car's body sweeps as it runs its curve and slides: the way of its middle at short steps, with
    /// the body's reach to either side at each point. It reaches on past the middle's way by half the car's length
    /// behind <paramref name="start"/>, where the car stands facing ahead, and by half its width beyond
    /// <paramref name="rest"/>, where it stops sideways.
    /// </summary>
    /// <param name="footprint">The car's outline on the ground: its width and its length.</param>
    public static (Vector3[] Way, float[] Reach) BodyBand(
        Vector3 start,
        ReadOnlySpan<Vector3> curve,
        Vector3 rest,
        float runYaw,
        Vector3 slideDirection,
        Vector2 footprint
    )
    {
        Vector3[] corners =
        [
            start - Vector3.UnitZ * (footprint.Y / 2),
            start,
            .. curve,
            rest,
            rest + slideDirection * (footprint.X / 2),
        ];
        // Measured at short steps, so that the band's sides run smooth where the car swings round.
        var way = new List<Vector3> { corners[0] };
        var (runStart, runEnd) = (0, 0);
        for (int i = 1; i < corners.Length; i++)
        {
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(corners[i - 1], corners[i]) / BandStep));
            for (int step = 1; step <= steps; step++)
                way.Add(Vector3.Lerp(corners[i - 1], corners[i], (float)step / steps));
            if (i == 1)
                runStart = way.Count - 1;
            if (i == corners.Length - 3)
                runEnd = way.Count - 1;
        }
        Vector3[] points = [.. way];
        return (points, BodyReach(points, runStart, runEnd, runYaw, footprint));
    }

    /// <summary>A band cut off at a length along its way, its last point where the cut falls; a shorter band is kept whole.</summary>
    public static (Vector3[] Way, float[] Reach) CutBand(Vector3[] way, float[] reach, float length)
    {
        float along = 0;
        for (int i = 1; i < way.Length; i++)
        {
            float leg = Flat(way[i] - way[i - 1]).Length();
            if (along + leg >= length)
            {
                float share = leg > 0 ? (length - along) / leg : 0;
                return (
                    [.. way[..i], Vector3.Lerp(way[i - 1], way[i], share)],
                    [.. reach[..i], float.Lerp(reach[i - 1], reach[i], share)]
                );
            }
            along += leg;
        }
        return (way, reach);
    }

    /// <summary>How fast the body's band narrows past the body's corners, a unit across for so many along.</summary>
    private const float BandTaper = 0.6f;

    /// <summary>How the car swings round to the run's yaw while it runs its curve.</summary>
    public const Ease TurnEase = Ease.OutQuad;

    /// <summary>
    /// How far the car's body reaches to either side of its middle, at each point of its way: the car stands at
    /// <paramref name="runStart"/>, swings from no turn to the run's yaw while it runs to <paramref name="runEnd"/>, at an
    /// even speed along the way, and slides on at that yaw. A corner of the body lies ahead of or behind the middle, so
    /// each point takes the widest reach of the body's poses within half the body's diagonal along the way, and a
    /// little of the reach of those beyond.
    /// </summary>
    /// <param name="footprint">The car's outline on the ground: its width and its length.</param>
    public static float[] BodyReach(
        ReadOnlySpan<Vector3> way,
        int runStart,
        int runEnd,
        float runYaw,
        Vector2 footprint
    )
    {
        var across = new float[way.Length];
        var along = new float[way.Length];
        for (int i = 1; i < way.Length; i++)
            along[i] = along[i - 1] + Flat(way[i] - way[i - 1]).Length();
        float from = along[Math.Clamp(runStart, 0, way.Length - 1)];
        float length = along[Math.Clamp(runEnd, 0, way.Length - 1)] - from;
        for (int i = 0; i < way.Length; i++)
        {
            float share = length > 0 ? Maths.Clamp((along[i] - from) / length, 0, 1) : 1;
            float yaw = runYaw * TurnEase.Evaluate(share);
            float before = i > 0 ? ReachAcross(way[i] - way[i - 1], yaw, footprint) : 0;
            float after = i + 1 < way.Length ? ReachAcross(way[i + 1] - way[i], yaw, footprint) : 0;
            across[i] = MathF.Max(before, after);
        }
        float corner = footprint.Length() / 2;
        var reach = new float[way.Length];
        for (int i = 0; i < way.Length; i++)
        for (int j = 0; j < way.Length; j++)
        {
            // Beyond the body's corners the reach tapers off, so that the band's sides bend and do not step.
            float beyond = MathF.Max(0, MathF.Abs(along[j] - along[i]) - corner);
            reach[i] = MathF.Max(reach[i], across[j] - BandTaper * beyond);
        }
        return reach;
    }

    /// <summary>How far a car's body at a yaw reaches to either side of a way on the ground.</summary>
    public static float ReachAcross(Vector3 way, float yaw, Vector2 footprint)
    {
        var flat = Flat(way);
        if (flat == Vector2.Zero)
            return 0;
        var across = Vector2.Normalize(new Vector2(flat.Y, -flat.X));
        var turn = Quaternion.Euler(0, yaw, 0);
        var right = Flat(turn * Vector3.UnitX);
        var forward = Flat(turn * Vector3.UnitZ);
        return footprint.X / 2 * MathF.Abs(Vector2.Dot(right, across))
            + footprint.Y / 2 * MathF.Abs(Vector2.Dot(forward, across));
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    /// <summary>The curve's control point for an aim.</summary>
    public static Vector3 Control(float aimX, bool levelOne, CurveShape shape)
    {
        float limit = levelOne ? ControlLimitFirst : ControlLimit;
        return new Vector3(Maths.Clamp(ControlWeight * aimX, -limit, limit), 0, shape.ControlDepth);
    }

    /// <summary>The curve's end for an aim: beyond a limit it folds back, on every level but the first.</summary>
    public static Vector3 End(float aimX, bool levelOne, float endZ, CurveShape shape) =>
        new(EndX(aimX, levelOne), 0, endZ + shape.LengthOffset);

    public static float EndX(float aimX, bool levelOne)
    {
        if (levelOne)
            return Maths.Clamp(aimX, -EndLimitFirst, EndLimitFirst);
        float bend = Maths.Clamp(2 * aimX, -BendLimit, BendLimit);
        return bend switch
        {
            > EndFold => EndFold - 2 * (bend - EndFold),
            < -EndFold => -EndFold - 2 * (bend + EndFold),
            _ => bend,
        };
    }

    /// <summary>
    /// Fills the curve's points after its start: a quadratic curve whose control and end weigh more than their own,
    /// at the car's height throughout.
    /// </summary>
    public static void Fill(Span<Vector3> points, Vector3 start, Vector3 control, Vector3 end, float height)
    {
        for (int i = 1; i <= points.Length; i++)
        {
            float t = (float)i / points.Length;
            float u = 1 - t;
            var point = u * u * start + ControlPull * 2 * t * u * control + EndPull * t * t * end;
            points[i - 1] = new Vector3(point.X, height, point.Z);
        }
    }

    /// <summary>The whole curve for an aim, as the controller would draw it.</summary>
    public static void Fill(
        Span<Vector3> points,
        float aimX,
        bool levelOne,
        CurveShape shape,
        Vector3 start,
        float endZ,
        float height
    ) => Fill(points, start, Control(aimX, levelOne, shape), End(aimX, levelOne, endZ, shape), height);
}
