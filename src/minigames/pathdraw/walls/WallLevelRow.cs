namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>One row of a wall game's level table: the countdown's length and the level's kind.</summary>
public sealed record WallLevelRow(int levelId, float countTime, int newlevel = 0)
{
    private const float Slope = 3;

    /// <summary>Kind 2 slides everything toward the bottom of the field, kind 3 toward the top, others fall as usual.</summary>
    public Vector3 Gravity =>
        newlevel switch
        {
            2 => new Vector3(0, 0, -Slope),
            3 => new Vector3(0, 0, Slope),
            _ => new Vector3(0, -9.81f, 0),
        };
}
