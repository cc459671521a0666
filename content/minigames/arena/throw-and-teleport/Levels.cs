namespace Krin.Content.ThrowAndTeleport;

/// <summary>The levels in play order. The first is the tutorial, which the level list keeps at its own place.</summary>
internal static class Levels
{
    /// <summary>Where the player starts: a ledge just under him, at the origin.</summary>
    private static readonly Ledge Start = LevelPlanner.Start;

    public static IReadOnlyList<LevelPlan> Plans { get; } =
    [
        // The guide's throw up and to the left stops in the air beside a ledge; the enemy stands a throw to the right.
        // The bounds start high enough for the view to open with that ledge below the level's number.
        new(-12, 6, -0.5f, 18, [Start, new(-3.2f, 7.6f, 2)], [Foe(1, FoeKind.Unarmed, -3.2f, 7.6f)]),
        // A tower: the guide stops time once the player is high enough to see the enemy.
        new(-8, 8, -4, 28, [Start, new(-3.5f, 5.5f, 3), new(3, 18.5f, 3)], [Foe(3, FoeKind.Unarmed, 3, 18.5f)]),
        // Two enemies on either side.
        new(
            -10,
            10,
            -4,
            18,
            [Start, new(-5, 6, 3), new(5, 9, 3)],
            [Foe(1, FoeKind.Unarmed, -5, 6), Foe(2, FoeKind.Knife, 5, 9)]
        ),
        // Three enemies up a climb.
        new(
            -10,
            10,
            -4,
            26,
            [Start, new(4, 5.5f, 3), new(-4, 12, 3), new(3, 19, 3)],
            [Foe(1, FoeKind.Unarmed, 4, 5.5f), Foe(2, FoeKind.Knife, -4, 12), Foe(3, FoeKind.Sword, 3, 19)]
        ),
    ];

    /// <summary>
    /// Every level: the hand-made ones, then those laid out from a seed. The level whose number less one is the
    /// tutorial's place plays the tutorial's ground, so one more follows it.
    /// </summary>
    public const int Count = 50;

    /// <summary>The plan of a level by its number, the first numbered 1.</summary>
    public static LevelPlan Plan(int number) => number <= Plans.Count ? Plans[number - 1] : LevelPlanner.Plan(number);

    /// <summary>The object name of the numbered foe of a level.</summary>
    public static string FoeName(int number) => $"EnemyA Root ({number})";

    /// <summary>A foe of a kind with the weapon that the kind carries.</summary>
    public static FoeEntry Foe(int number, FoeKind kind, float x, float feet, int skin = 0, bool canMove = false) =>
        new(FoeName(number), kind, WeaponOf(kind), skin, x, feet, canMove);

    private static FoeWeapon WeaponOf(FoeKind kind) =>
        kind switch
        {
            FoeKind.Knife => FoeWeapon.Knife,
            FoeKind.Sword => FoeWeapon.Sword,
            FoeKind.Shielder => FoeWeapon.Shielder,
            FoeKind.Rocket => FoeWeapon.Rocket,
            _ => FoeWeapon.Unarmed,
        };
}
