using System.Globalization;

namespace DeduzoviRodudi;

/// <summary>The names of the clips that the game plays.</summary>
public static class GameSounds
{
    public const string Music = "0bgm";
    public const string Attack = "01attack";
    public const string BeAttacked = "02beattacked";
    public const string Block = "03block";
    public const string KillPrefix = "04kill_0";
    public const string Bang = "05bang";
    public const string Lose = "08lose";
    public const string Win = "09win";
    public const string Teleport = "10xiu";
    public const string HitWall = "11hitwall";

    /// <summary>The kill sound of a streak of 1 to 4.</summary>
    public static string Kill(int streak) => KillPrefix + streak.ToString(CultureInfo.InvariantCulture);
}
