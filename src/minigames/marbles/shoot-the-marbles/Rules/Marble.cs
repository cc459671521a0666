namespace Krin.MiniGames.Marbles;

/// <summary>A ball of the chain: its colour, and how far along its track it has come.</summary>
public sealed class Marble(int id, int colour, float distance)
{
    public int Id { get; } = id;
    public int Colour { get; } = colour;
    public float Distance { get; internal set; } = distance;
}
