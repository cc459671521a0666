namespace RuviRuvezidu;

/// <summary>What the loss panel tells the player of how the match was lost.</summary>
public static class PassLoss
{
    public const string Caught = "The goalkeeper caught a low ball. A longer line lifts it over him.";
    public const string OutOfPlay = "The ball went out of play.";
    public const string RivalShot = "The other team got the ball and shot.";
}
