namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>What one opening of a wall game holds: the flags of the attempt being played.</summary>
public sealed class WallOpening : Opening
{
    public WallPlay? Play;
}
