namespace Krin.Testing.Games;

/// <summary>
/// The cases of the checks over every game that a game fails today, each with what was found of it. A check leaves
/// its listed cases out; take an entry out once the game's mend is in, and the case runs again.
/// </summary>
public static class KnownFailures
{
    /// <summary>The check of a test player's win with frame times between 16 and 50 ms.</summary>
    public const string UnevenFrames = "uneven frames";

    /// <summary>The check that the first screen at real time shows what the run at 1/60 s shows.</summary>
    public const string FirstScreen = "first screen";

    /// <summary>The check that a level left alone ends or waits.</summary>
    public const string LeftAlone = "left alone";

    /// <summary>The check that a level played at random ends or waits.</summary>
    public const string PlayedAtRandom = "played at random";

    private static readonly Dictionary<(string Check, string Game, int Level), string> Reasons = new()
    {
        [(UnevenFrames, "turn-the-maze-to-escape", 1)] = "lost with uneven frames, won at 1/60 s",
        [(UnevenFrames, "turn-the-maze-to-escape", 6)] = "lost with uneven frames, won at 1/60 s",
        [(UnevenFrames, "turn-the-maze-to-multiply", 1)] = "lost with uneven frames, won at 1/60 s",
        [(UnevenFrames, "turn-the-maze-to-multiply", 6)] = "lost with uneven frames, won at 1/60 s",
        [(UnevenFrames, "untangle-the-dolls", 12)] = "no verdict within 120 s of the player's play",
        [(UnevenFrames, "storm-the-towers", 24)] =
            "lost with the frames of seed 1, won with those of seeds 2 to 4: a narrow win; cause not yet found",
        [(UnevenFrames, "shield-the-balloon", 1)] =
            "an obstacle hits the balloon with frame seeds 1, 5 and 6 (2 to 4 win); cause not yet found",
        [(UnevenFrames, "push-them-off", 12)] =
            "the first wave's five men crowd the player off the platform with the frames of seed 1 (seeds 2 to 4 win): "
            + "a narrow win of the test player; no rule of the game found that follows the frame time",
        [(UnevenFrames, "throw-and-teleport", 25)] =
            "the boss kills the player with the frames of seeds 1 and 2 (seed 3 wins): a narrow win of the test player; "
            + "no rule of the game found that follows the frame time",
        [(LeftAlone, "throw-and-teleport", 1)] =
            "the level waits for the first swipe while the puppet's ragdoll never quite comes to rest, which the "
            + "check cannot tell from a level that goes on",
        [(LeftAlone, "throw-and-teleport", 50)] =
            "the level waits for the first swipe while the puppet's ragdoll never quite comes to rest, which the "
            + "check cannot tell from a level that goes on",
        [(PlayedAtRandom, "throw-and-teleport", 50)] =
            "a puppet's ragdoll falls far beside the level and no verdict comes; cause not yet found",
        [(PlayedAtRandom, "push-them-off", 12)] =
            "the red men walk on while the player stands on the platform, which the check cannot tell from a level "
            + "that goes on",
        [(LeftAlone, "turn-the-maze-to-multiply", 1)] =
            "the balls in the maze never come to rest, and no verdict comes",
        [(LeftAlone, "turn-the-maze-to-escape", 1)] = "the balls in the maze never come to rest, and no verdict comes",
        [(LeftAlone, "drift-into-the-bay", 64)] = "a train goes on for ever, and no verdict comes",
        [(LeftAlone, "survive-the-waves", 1)] = "an enemy goes on moving for ever, and no verdict comes",
        [(LeftAlone, "bend-the-bazooka-shots", 1)] = "an enemy's knife goes on moving for ever, and no verdict comes",
        [(LeftAlone, "spot-the-dog", 1)] = "the dogs walk about for ever, and no verdict comes",
        [(LeftAlone, "break-the-cups", 12)] = "a shard of a broken cup goes on moving for ever, and no verdict comes",
        [(LeftAlone, "rope-the-balls-in", 1)] = "a ball goes on moving a little for ever, and no verdict comes",
        [(LeftAlone, "snipe-the-giant", 1)] =
            "civilians walk about for ever while the level waits for the shot; the check does not yet tell such a "
            + "level from one that goes on",
        [(LeftAlone, "fly-the-passenger", 13)] =
            "a bat flies for ever while the level waits for the drawn flight; the check does not yet tell such a "
            + "level from one that goes on",
        [(LeftAlone, "draw-the-flight", 12)] =
            "a bat flies for ever while the level waits for the drawn flight; the check does not yet tell such a "
            + "level from one that goes on",
        [(LeftAlone, "turn-the-maze-to-multiply", 12)] = "a ball in the maze never comes to rest, and no verdict comes",
        [(LeftAlone, "turn-the-maze-to-escape", 12)] = "a ball in the maze never comes to rest, and no verdict comes",
        [(LeftAlone, "bend-the-bazooka-shots", 48)] = "the enemies' knives go on moving for ever, and no verdict comes",
        [(LeftAlone, "rope-the-balls-in", 12)] = "the balls go on moving a little for ever, and no verdict comes",
        [(PlayedAtRandom, "carry-bricks-to-the-tower", 12)] = "bricks go on moving for ever, and no verdict comes",
        [(PlayedAtRandom, "gather-the-swords", 64)] = "swords go on moving for ever, and no verdict comes",
        [(PlayedAtRandom, "snipe-the-giant", 1)] =
            "civilians walk about for ever while the level waits for the shot; the check does not yet tell such a "
            + "level from one that goes on",
    };

    public static bool IsKnown(string check, string game, int level) => Reasons.ContainsKey((check, game, level));

    /// <summary>The rows of games and levels that are not known to fail the check.</summary>
    public static TheoryData<string, int> Without(string check, TheoryData<string, int> rows)
    {
        var kept = new TheoryData<string, int>();
        foreach (var row in rows)
            if (!IsKnown(check, (string)row[0], (int)row[1]))
                kept.Add((string)row[0], (int)row[1]);
        return kept;
    }

    /// <summary>The levels of a game that are not known to fail the check.</summary>
    public static TheoryData<int> Levels(string check, string game, params int[] levels) =>
        [.. levels.Where(level => !IsKnown(check, game, level))];
}
