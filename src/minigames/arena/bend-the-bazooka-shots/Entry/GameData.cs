namespace ArcShooter;

/// <summary>Coins and score of a run; the game keeps none yet.</summary>
public sealed class GameData
{
    public long gold;
    public long score;
}
