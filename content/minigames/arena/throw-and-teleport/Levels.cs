namespace Krin.Content.ThrowAndTeleport;

/// <summary>A ledge by its middle top, and how wide it is.</summary>
internal readonly record struct Ledge(float X, float Top, float Width);

/// <summary>An enemy standing at a point.</summary>
internal readonly record struct Foe(float X, float Feet);

/// <summary>A level: its bounds, the ledges and the enemies on them.</summary>
internal sealed record LevelPlan(float Left, float Right, float Bottom, float Top, Ledge[] Ledges, Foe[] Foes);

/// <summary>The levels in play order. The first is the tutorial, which the level list keeps at its own place.</summary>
internal static class Levels
{
    /// <summary>Where the player starts: a ledge just under him, at the origin.</summary>
    private static readonly Ledge Start = new(0, -0.6f, 3);

    public static IReadOnlyList<LevelPlan> Plans { get; } =
    [
        // One enemy high above: a throw straight up, a teleport, and another throw.
        new(-8, 8, -4, 16, [Start, new(2.5f, 8.5f, 3)], [new(2.5f, 8.5f)]),
        // A tower: the guide stops time once the player is high enough to see the enemy.
        new(-8, 8, -4, 28, [Start, new(-3, 9, 3), new(3, 18.5f, 3)], [new(3, 18.5f)]),
        // Two enemies on either side.
        new(-10, 10, -4, 18, [Start, new(-5, 6, 3), new(5, 9, 3)], [new(-5, 6), new(5, 9)]),
        // Three enemies up a climb.
        new(
            -10,
            10,
            -4,
            26,
            [Start, new(4, 6, 3), new(-4, 12, 3), new(3, 19, 3)],
            [new(4, 6), new(-4, 12), new(3, 19)]
        ),
    ];

    public static int Count => Plans.Count;
}
