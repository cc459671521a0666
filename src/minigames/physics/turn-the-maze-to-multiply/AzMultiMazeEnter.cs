namespace AzMultiMaze;

/// <summary>Turn the maze to multiply: effects loaded by path as they first show, at the entry's effect volume.</summary>
public sealed class AzMultiMazeEnter : MazeEntry<AzMultiMazeEnter>
{
    public override MazeOptions Options => MazeOptions.Multiply;
}
