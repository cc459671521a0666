namespace ZaVuvediRidaviz;

/// <summary>The numbers of the town's sounds in <see cref="MusicManager.clips"/>.</summary>
public static class TrafficSound
{
    public const int PoliceMoved = 0;
    public const int PolicePicked = 1;
    public const int Won = 2;
    public const int Escaped = 3;
    public const int CarTapped = 6;

    /// <summary>The decorations "3", "5", "1" and "2" in that order.</summary>
    public const int FirstDecoration = 7;
}
