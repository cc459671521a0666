namespace DaruRarEreva;

/// <summary>What one opening of the ball game holds: the game that stands.</summary>
public sealed class BallOpening : Opening
{
    public BallGame? Game;
}
