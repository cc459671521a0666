namespace Krin.Content.TurnTheMazeToMultiply;

/// <summary>What a maze game shows as its own: its title, how it is played, its card's tint and its levels.</summary>
public sealed record MazeIdentity(string Title, string HowToPlay, Color Tint)
{
    internal IReadOnlyList<MazePlan> Plans { get; private init; } = [];

    public int Levels => Plans.Count;

    public static MazeIdentity Multiply { get; } =
        new(
            "Turn the Maze to Multiply",
            "Turn it like a dial, round its centre. A door opens at its count of balls. Fill the bucket!",
            Palette.Sky
        )
        {
            Plans = MazePlans.All,
        };

    public static MazeIdentity Escape { get; } =
        new(
            "Turn the Maze to Escape",
            "Drag round the maze to turn it. Heap balls on a door to its count to open it. Fill the bucket!",
            Palette.Purple
        )
        {
            Plans = MazePlans.Escape,
        };
}
