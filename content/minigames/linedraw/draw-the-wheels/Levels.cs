namespace Krin.Content.DrawTheWheels;

/// <summary>One stretch of the course: so long along the way, rising (or falling) so much over it.</summary>
internal readonly record struct Stretch(float Length, float Rise);

/// <summary>
/// A level: its row of the table and its course, harder as the rival grows faster, the ink shorter and, in the late
/// races, the blocks taller and the trenches deeper, so that only a big round wheel climbs out of them. A wall stands
/// across both lanes at each of <paramref name="Walls"/>, a point along the way on level ground. The rival's wheels are
/// <paramref name="RivalWheel"/> in radius: on the last race they are big enough to take the blocks at speed, so that
/// the race stays close to the end and the player must drive from Go! as well as draw a wheel the size of the ring.
/// </summary>
internal sealed record LevelPlan(
    int PlayerSpeed,
    int EnemySpeed,
    int BreakForce,
    int CarCount,
    Stretch[] Course,
    float[]? Walls = null,
    float RivalWheel = Carts.EnemyWheelRadius
)
{
    /// <summary>From the start line to the finish, along the way.</summary>
    public float Length => Course.Sum(stretch => stretch.Length);
}

internal static class Levels
{
    private static readonly Stretch Flat = new(6, 0);

    /// <summary>
    /// The last race's blocks stand higher than a wheel of the first race's size lifts the cart: only a wheel drawn
    /// round the ring on the screen carries it over them.
    /// </summary>
    public const float Tallest = 1.3f;

    // Steep rather than sheer, so that a cart's drive, which lifts it where the ground rises just ahead, walks it up
    // a block's face instead of flinging it over on its back or off the course.
    private const float Sheer = 0.5f;
    private const float BlockTop = 1;
    private const float TrenchFloor = 2;
    private const float Runout = 3;

    /// <summary>A block standing up from the ground, steep on both sides, and level ground after it.</summary>
    private static Stretch[] Block(float height) =>
        [new(Sheer, height), new(BlockTop, 0), new(Sheer, -height), new(Runout, 0)];

    /// <summary>A trench sunk into the ground, steep on both sides, and level ground after it.</summary>
    private static Stretch[] Trench(float depth) =>
        [new(Sheer, -depth), new(TrenchFloor, 0), new(Sheer, depth), new(Runout, 0)];

    public static readonly LevelPlan[] Plans =
    [
        new(8, 3, 4000, 60, [Flat, new(8, 0), new(6, 0)]),
        new(8, 3, 4000, 60, [Flat, new(6, 0.6f), new(8, 0)]),
        new(8, 3, 4000, 56, [Flat, new(6, 1), new(4, 0), new(6, -1), new(4, 0)]),
        new(8, 4, 3500, 56, [Flat, new(5, 1.2f), new(5, 0), new(5, 1), new(5, 0)]),
        new(8, 4, 3500, 52, [Flat, new(6, -1), new(4, 0), new(6, 1.6f), new(6, 0)]),
        new(9, 5, 3500, 52, [Flat, new(4, 1), new(3, 0), new(4, 1), new(3, 0), new(6, 0)]),
        new(9, 5, 3000, 50, [Flat, new(6, 1.8f), new(4, 0), new(6, -1.8f), new(3, 0), .. Block(0.8f)]),
        new(9, 5, 3000, 50, [Flat, new(4, 0), .. Block(0.9f), new(5, 1.4f), new(4, -0.6f), new(5, 1.4f), new(6, 0)]),
        new(9, 5, 3000, 48, [Flat, new(4, 1), new(4, 1), new(4, 0), new(5, -1.5f), new(3, 0), .. Trench(1.2f)]),
        new(
            10,
            5,
            2500,
            48,
            [Flat, new(7, 1.6f), new(3, 0), new(6, -1), new(3, 0), .. Block(1), new(5, 1), new(6, 0)],
            Walls: [9.5f]
        ),
        new(10, 6, 2500, 46, [Flat, new(4, 0), .. Block(1.05f), .. Trench(1.5f), .. Block(1.05f), new(6, 0)]),
        new(
            11,
            7,
            2500,
            46,
            [Flat, new(4, 0), .. Block(Tallest), .. Block(Tallest), .. Block(Tallest), new(6, 0)],
            RivalWheel: 0.85f
        ),
    ];

    public static int Count => Plans.Length;

    /// <summary>The level table, a row a level in level order.</summary>
    public static string Table() =>
        "Level,PlayerSpeed,EnemySpeed,BreakForce,CarCount\n"
        + string.Concat(
            Plans.Select(
                (plan, i) => $"{i + 1},{plan.PlayerSpeed},{plan.EnemySpeed},{plan.BreakForce},{plan.CarCount}\n"
            )
        );
}
