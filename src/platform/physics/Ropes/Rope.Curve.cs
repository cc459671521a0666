namespace Krin.Engine.Physics;

/// <summary>The smooth curve through the particles.</summary>
public sealed partial class Rope
{
    /// <summary>The point of the smooth curve at a share of the rope's length, from 0 at the start to 1 at the end.</summary>
    public Vector3 PointAt(float share)
    {
        if (ParticleCount == 0)
            return Transform.Position;
        var goal = Maths.Clamp01(share) * CurrentLength;
        for (var i = 0; i < ElementCount; i++)
        {
            if (Broken[i])
                continue;
            var length = Vector3.Distance(Positions[i], Positions[Next(i)]);
            if (goal <= length || i == ElementCount - 1)
                return CurvePoint(i, length > 0 ? Maths.Clamp01(goal / length) : 0);
            goal -= length;
        }
        return Positions[ParticleCount - 1];
    }

    /// <summary>The point of the curve a share of the way along a link, through its neighbours where they join it.</summary>
    internal Vector3 CurvePoint(int link, float t)
    {
        var (before, from, to, after) = CurveControls(link);
        return CatmullRom(before, from, to, after, t);
    }

    /// <summary>
    /// The four points that shape the curve along a link: its ends, and beyond them their neighbours where they join
    /// it, else the ends' mirror images.
    /// </summary>
    internal (Vector3 Before, Vector3 From, Vector3 To, Vector3 After) CurveControls(int link) =>
        CurveControls(link, Positions);

    /// <summary>The same, of the particles as they stand in another space, one point for each particle.</summary>
    internal (Vector3 Before, Vector3 From, Vector3 To, Vector3 After) CurveControls(int link, Vector3[] points)
    {
        var (from, to) = (link, Next(link));
        var before = Joins(from, before: true) ? points[Before(from)] : 2 * points[from] - points[to];
        var after = Joins(to, before: false) ? points[Next(to)] : 2 * points[to] - points[from];
        return (before, points[from], points[to], after);
    }

    internal static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var (t2, t3) = (t * t, t * t * t);
        return 0.5f
            * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }

    /// <summary>Whether a particle has an unbroken link on the given side.</summary>
    internal bool Joins(int particle, bool before)
    {
        if (before)
            return (IsClosed || particle > 0) && !Broken[Before(particle)];
        return (IsClosed || particle < ParticleCount - 1) && !Broken[particle];
    }

    internal int Before(int particle) => particle == 0 ? ParticleCount - 1 : particle - 1;
}
