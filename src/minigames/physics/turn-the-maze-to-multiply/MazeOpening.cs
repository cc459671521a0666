namespace AzMultiMaze;

/// <summary>What one opening of a maze game holds: its events and the game that stands.</summary>
public sealed class MazeOpening : Opening
{
    public MainCtxEvtManager? Events;
    public MazePlay? Play;
}
