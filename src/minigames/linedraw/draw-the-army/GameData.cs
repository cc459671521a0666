namespace RuzoZoDuza;

/// <summary>The player's progress, one entry a level at the level's number less one, kept in the host's store.</summary>
public sealed class GameData
{
    public const int Levels = 48;

    /// <summary>Seconds of the hint's countdown already counted.</summary>
    public float[] countdownTime = new float[Levels];

    /// <summary>Presses of the hint button.</summary>
    public long[] downBtnTime = new long[Levels];

    /// <summary>Walks that ended strong enough to count towards the hint.</summary>
    public long[] failNumber = new long[Levels];

    /// <summary>
    /// Gives every array its full length, keeping what is stored: a record written with fewer levels, or with a member
    /// missing, would otherwise fail on the first level that it lacks.
    /// </summary>
    public GameData Padded()
    {
        countdownTime = Pad(countdownTime);
        downBtnTime = Pad(downBtnTime);
        failNumber = Pad(failNumber);
        return this;
    }

    private static T[] Pad<T>(T[]? stored)
    {
        if (stored is { Length: >= Levels })
            return stored;
        var padded = new T[Levels];
        stored?.CopyTo(padded, 0);
        return padded;
    }
}
