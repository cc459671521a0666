namespace Krin.MiniGames.Marbles;

/// <summary>A ball in flight from the shooter.</summary>
public sealed class Shot(int id, int colour, Vector2 position, Vector2 velocity)
{
    public int Id { get; } = id;
    public int Colour { get; } = colour;
    public Vector2 Position { get; internal set; } = position;
    public Vector2 Velocity { get; } = velocity;
}
