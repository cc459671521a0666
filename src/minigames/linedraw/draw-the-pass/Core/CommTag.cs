namespace RuviRuvezidu;

/// <summary>The tags by which the ball and the footballers know each other.</summary>
public static class CommTag
{
    public const string TAG_BALL = "tag1";
    public const string TAG_PLAY = "tag2";
}
