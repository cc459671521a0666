namespace RuviRuvezidu;

/// <summary>What the loss panel tells the player of how the match was lost.</summary>
public static class PassLoss
{
    public const string Caught = "The goalkeeper caught the ball. Aim into a corner of the goal, away from him.";
    public const string Blocked = "A wall blocked the shot. Shoot through a gap as the walls slide by.";
    public const string OutOfPlay = "The ball went out of play.";
    public const string RivalShot = "The other team got the ball and shot.";
}
