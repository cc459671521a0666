using System.Globalization;

namespace ThiefPuzzleEnter;

/// <summary>How a hazard of one level moves when it catches the arm, before the level's loss is shown.</summary>
/// <param name="level">The level it belongs to.</param>
/// <param name="name">The hazard's name.</param>
/// <param name="scale">The scale it eases to.</param>
/// <param name="seconds">How long it takes, and how long the loss waits for it.</param>
public sealed record HazardMove(int level, string name, float scale, float seconds);

/// <summary>What some levels do differently when they end.</summary>
public static class LevelEnds
{
    /// <summary>The level whose prize is gone from the hand when the arm comes home.</summary>
    public const int PrizeHiddenLevel = 19;

    /// <summary>The level whose crates go when it ends, won or lost.</summary>
    public const int CratesHiddenLevel = 7;

    /// <summary>A move's name that stands for whichever hazard of its level caught the arm.</summary>
    private const string AnyHazard = "";

    private const float PounceScale = 1.25f;
    private const float PounceSeconds = 0.333f;
    private const float PunchSeconds = 0.4f;
    private const float CrackScale = 0.86f;
    private const float SplashSeconds = 0.2f;

    /// <summary>Levels whose arm vanishes at once on a win instead of running home.</summary>
    private static readonly HashSet<int> ArmDroppedAtOnce = [19, 27, 30, 32, 35, 48];

    private static readonly HazardMove[] Moves =
    [
        new(10, "quantou", PounceScale, PunchSeconds),
        new(17, "hu", PounceScale, PounceSeconds),
        new(31, "bing", CrackScale, SplashSeconds),
        new(35, AnyHazard, PounceScale, PounceSeconds),
        new(48, "water", PounceScale, SplashSeconds),
    ];

    /// <summary>The hazards, by level and exact name, that lose to a picture of their own instead of the level's usual one.</summary>
    private static readonly (int Level, string Hazard)[] OwnFails =
    [
        (8, "Water"),
        (10, "quantou"),
        (11, "lunzi"),
        (12, "dian"),
        (20, "wang"),
        (25, "shandian"),
        (29, "fengshan"),
        (31, "bing"),
        (32, "qiu"),
        (32, "qiu1"),
        (41, "fengshan"),
        (45, "dog"),
        (48, "water"),
    ];

    /// <summary>Whether a loss to this hazard shows the level's own fail picture rather than its usual one.</summary>
    public static bool HasOwnFail(int level, string hazard) => OwnFails.Contains((level, hazard));

    /// <summary>The level of numbered bags, of which only the last wins.</summary>
    public const int BagsLevel = 47;

    private const string BagPrefix = "award";

    public static string BagName(int number) => $"{BagPrefix}{number}";

    /// <summary>The number of a bag by its name, "award" followed by it; none for another name.</summary>
    public static int? BagNumber(string name) =>
        name.StartsWith(BagPrefix, StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(BagPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            ? number
            : null;

    public static bool DropsArmAtOnce(int level) => ArmDroppedAtOnce.Contains(level);

    /// <summary>The move of the hazard that caught the arm, where its level gives it one.</summary>
    public static HazardMove? MoveOf(int level, string hazard) =>
        Array.Find(Moves, move => move.level == level && (move.name == AnyHazard || move.name == hazard));
}
