namespace ChaseBoard;

/// <summary>The numbers of the board's sounds in <see cref="MusicManager.clips"/>.</summary>
public static class ChaseSound
{
    public const int PoliceMoved = 0;
    public const int PolicePicked = 1;
    public const int Won = 2;
    public const int Escaped = 3;
}
