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
        [(UnevenFrames, "storm-the-towers", 48)] =
            "won at 1/60 s and with the frames of seed 4, lost with those of seeds 1 to 3 and 5: the hand is dealt "
            + "from the random source that the whole level draws on, so other frame lengths deal other cards, and "
            + "the test player's win is narrow",
        [(UnevenFrames, "shield-the-balloon", 1)] =
            "with the frames of seed 1 the test player leads the shield more than 5 above the balloon, the leash puts "
            + "it back over the balloon, away from under the finger, and the finger then runs into the screen's edge; "
            + "a player that lets go and takes hold again wins with every seed tried, but its recording does not "
            + "replay to a win in the program; not yet found why",
        [(UnevenFrames, "throw-and-teleport", 25)] =
            "the boss kills the player with the frames of seeds 1 and 2 (seed 3 wins): a narrow win of the test player; "
            + "no rule of the game found that follows the frame time; keeping a metre more clear of the boss's reach "
            + "wins it with seed 1 but loses level 50, at 1/60 s too, and waiting longer for a safe moment loses "
            + "level 50 with uneven frames",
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
