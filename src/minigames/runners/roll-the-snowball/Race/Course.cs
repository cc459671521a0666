using System.Numerics;

namespace VozaRezi;

/// <summary>What lies between two grounds: a crossing in every lane, and perhaps a ride in the player's.</summary>
public readonly record struct Segment(CrossingKind Kind, float Length, JiGuanKind? Ride = null);

/// <summary>
/// A course laid out along z: snow grounds one after another, between each pair a lane of crossings, one per
/// colour side by side, and the finish beyond the last ground.
/// </summary>
public sealed class Course
{
    public const float GroundWidth = 10;
    public const float GroundDepth = 12;
    public const float LaneWidth = GroundWidth / 4;

    /// <summary>A ride's pad lies this far before the far edge of its ground.</summary>
    public const float PadDepth = 0.6f;

    /// <summary>The reach of a ride's round pad; a runner whose body is on it touches the ride.</summary>
    public const float PadRadius = 0.9f;

    /// <summary>How far a runner's body, outstretched hands included, reaches from its centre.</summary>
    public const float BodyRadius = 0.38f;

    /// <summary>The depth of the line painted on the snow at the finish.</summary>
    public const float FinishLineDepth = 0.5f;

    public readonly List<Ground> grounds = [];

    /// <summary>The crossings after each ground, indexed by ground and then by colour.</summary>
    public readonly List<GiveItem[]> lanes = [];

    /// <summary>The ride after each ground, in the player's lane, if the course has one there.</summary>
    public readonly List<JiGuan?> rides = [];

    public float FinishZ { get; private set; }

    /// <summary>A course of <paramref name="kinds"/>.Count + 1 grounds, crossed by the given kinds in turn.</summary>
    public static Course Lay(IReadOnlyList<(CrossingKind Kind, float Length)> kinds) =>
        Lay([.. kinds.Select(k => new Segment(k.Kind, k.Length))]);

    /// <summary>A course of <paramref name="segments"/>.Count + 1 grounds, with rides in the lane of <paramref name="player"/>.</summary>
    public static Course Lay(IReadOnlyList<Segment> segments, PlayerColor player = PlayerColor.blue)
    {
        var course = new Course();
        var z = GroundDepth / 2;
        for (var i = 0; i <= segments.Count; i++)
        {
            course.grounds.Add(new Ground(new Vector3(0, 0, z), new Vector3(GroundWidth, 1, GroundDepth)));
            if (i == segments.Count)
                break;
            var (kind, length, ride) = segments[i];
            var near = z + GroundDepth / 2;
            course.lanes.Add([.. Enum.GetValues<PlayerColor>().Select(c => Crossing(kind, c, near, length))]);
            course.rides.Add(ride is { } k ? Ride(k, LaneX(player), near, length) : null);
            z = near + length + GroundDepth / 2;
        }
        course.FinishZ = z + GroundDepth / 2 - 1;
        return course;
    }

    /// <summary>Whether a runner at <paramref name="z"/> stands on the finish line or beyond it.</summary>
    public bool AtFinish(float z) => z >= FinishZ - FinishLineDepth / 2;

    public static float LaneX(PlayerColor colour) => -GroundWidth / 2 + LaneWidth * ((int)colour + 0.5f);

    /// <summary>The colour whose lane holds <paramref name="x"/>, or none beyond the grounds' sides.</summary>
    public static PlayerColor? LaneAt(float x)
    {
        var lane = (int)MathF.Floor((x + GroundWidth / 2) / LaneWidth);
        return lane is >= 0 and < 4 ? (PlayerColor)lane : null;
    }

    public IEnumerable<GiveItem> Crossings => lanes.SelectMany(l => l);

    private static GiveItem Crossing(CrossingKind kind, PlayerColor colour, float near, float length) =>
        new()
        {
            kind = kind,
            itemColor = colour,
            thisItemLenth = length,
            stepCount = kind == CrossingKind.LouTi ? (int)MathF.Ceiling(length / 1.5f) : 0,
            enemyToPoint = new Vector3(LaneX(colour), 0, near),
        };

    private static JiGuan Ride(JiGuanKind kind, float x, float near, float length) =>
        new()
        {
            kind = kind,
            doTime = RideTime + length * RideTimePerUnit,
            pathPointsTra = RidePaths.Of(kind, new Vector3(x, 0, near - PadDepth), near + length),
        };

    private const float RideTime = 1.6f;
    private const float RideTimePerUnit = 0.15f;
}
