namespace RudEroRevAr;

/// <summary>What a line does where it meets a thing.</summary>
public enum LineMeet
{
    /// <summary>It glances off, as off a wall.</summary>
    Reflects,

    /// <summary>It ends there, with its marker at the point.</summary>
    Ends,

    /// <summary>It ends there, and shows no marker.</summary>
    EndsUnmarked,
}

/// <summary>Where a line first meets something: a point and a normal in the ground plane (x, z), and the thing.</summary>
public readonly record struct ShotHit<T>(Vector2 Point, Vector2 Normal, T Thing);

/// <summary>Where lines can be cast: the arena as the physics world holds it, or as a plan of it.</summary>
public interface IShotSpace<T>
{
    bool Cast(Vector2 from, Vector2 direction, out ShotHit<T> hit);
}

/// <summary>A traced line: each point that it meets in order, the thing on which it ends, and how it ends.</summary>
public sealed class ShotPath<T>
{
    public List<Vector2> Points { get; } = [];

    /// <summary>The thing on which the path ends; none when it met nothing or never ended.</summary>
    public T? Target { get; set; }

    /// <summary>Whether its end is marked: false when it ends unmarked, never ends, or meets nothing.</summary>
    public bool Marked { get; set; }

    /// <summary>Whether the very first cast met nothing.</summary>
    public bool Missed { get; set; }

    /// <summary>The length of the path from its start.</summary>
    public float Length(Vector2 start)
    {
        float length = 0;
        foreach (var point in Points)
            (length, start) = (length + Vector2.Distance(start, point), point);
        return length;
    }
}

/// <summary>
/// Traces a line from a point along a direction, glancing off whatever reflects it, until it ends on a thing or has
/// been reflected as often as allowed. The aiming lines, the shots and the crossbow traps trace the same way, each
/// with its own rule of what ends a line.
/// </summary>
public static class ShotTrace
{
    /// <summary>How far a reflected cast starts from the surface, so that it does not meet that surface again.</summary>
    private const float Lift = 1e-3f;

    public static ShotPath<T> Trace<T>(
        IShotSpace<T> space,
        Vector2 origin,
        Vector2 direction,
        Func<T, LineMeet> meet,
        int reflections
    )
    {
        var path = new ShotPath<T>();
        var (from, along) = (origin, Vector2.Normalize(direction));
        for (int cast = 0; cast <= reflections; cast++)
        {
            if (!space.Cast(from, along, out var hit))
            {
                // Closed arenas leave no gap; a line that finds one ends at its last point, on nothing.
                path.Missed = cast == 0;
                return path;
            }
            path.Points.Add(hit.Point);
            var kind = meet(hit.Thing);
            if (kind != LineMeet.Reflects)
            {
                (path.Target, path.Marked) = (hit.Thing, kind == LineMeet.Ends);
                return path;
            }
            along = Reflect(along, hit.Normal);
            from = hit.Point + along * Lift;
        }
        return path;
    }

    /// <summary>d − 2 (d · n) n.</summary>
    public static Vector2 Reflect(Vector2 direction, Vector2 normal) =>
        direction - 2 * Vector2.Dot(direction, normal) * normal;

    /// <summary>The direction in the ground plane of a yaw in degrees: 0 faces +z, 90 faces +x.</summary>
    public static Vector2 Facing(float yaw)
    {
        float radians = yaw * Maths.DegreesToRadians;
        return new Vector2(MathF.Sin(radians), MathF.Cos(radians));
    }
}
