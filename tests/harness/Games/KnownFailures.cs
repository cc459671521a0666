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
            "won at 1/60 s and with the frames of seed 4, lost with those of seeds 1 to 3 and 5: a close race that the "
            + "test player wins in about one play of eight, with frames of 16.6 ms as with uneven ones; the cards dealt "
            + "do not follow the frame time (one draw a refill, the same cards in the same order with any frames), no "
            + "other rule found that does once attacks keep their rhythm, and no other way of playing tried wins it "
            + "more often",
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
