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
        [(UnevenFrames, "push-them-off", 12)] = "lost with uneven frames, won at 1/60 s",
        [(UnevenFrames, "swallow-the-weapons", 1)] = "no verdict once the stage's time is up ('TimeUpStage')",
        [(UnevenFrames, "swallow-the-weapons-plain", 1)] = "no verdict within 120 s of the player's play",
        [(UnevenFrames, "throw-and-teleport", 50)] = "no verdict within 120 s of the player's play",
        [(UnevenFrames, "turn-the-maze-to-escape", 1)] = "lost with uneven frames, won at 1/60 s",
        [(UnevenFrames, "turn-the-maze-to-escape", 6)] = "lost with uneven frames, won at 1/60 s",
        [(UnevenFrames, "turn-the-maze-to-multiply", 1)] = "lost with uneven frames, won at 1/60 s",
        [(UnevenFrames, "turn-the-maze-to-multiply", 6)] = "lost with uneven frames, won at 1/60 s",
        [(UnevenFrames, "untangle-the-dolls", 12)] = "no verdict within 120 s of the player's play",
        [(UnevenFrames, "storm-the-towers", 24)] = "lost with uneven frames, won at 1/60 s; cause not yet found",
        [(UnevenFrames, "break-the-cups", 12)] = "lost with uneven frames, won at 1/60 s; cause not yet found",
        [(UnevenFrames, "shield-the-balloon", 1)] =
            "an obstacle hits the balloon with frame seeds 1, 5 and 6 (2 to 4 win); cause not yet found",
        [(FirstScreen, "jetpack-long-jump", 1)] =
            "the runner's body falls while the track's pieces, each a bundle of its own, still load; in the long "
            + "frames of a load it falls through where the ground comes, and is gone from the screen",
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
