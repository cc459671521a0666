namespace AzMultiMaze;

/// <summary>Marks the inside of the maze: a ball that leaves it falls free of the maze's turning.</summary>
public sealed class OutMazeTrigger : Component, ITriggerExit, IMazePart
{
    private MazePlay? play;

    public void Join(MazePlay play) => this.play = play;

    public void OnTriggerExit(Collider other)
    {
        if (BallTrigger.Of(other) is { } ball && play?.Maze?.Transform.Parent is { } outside)
            ball.Transform.SetParent(outside, keepWorldPose: true);
    }
}

/// <summary>
/// Below the bucket, out of sight: a ball flung past the bucket by a fast turn can never arrive, so it is taken out
/// of play as a gate would take it, and the level can still be decided. One that the bucket had counted and that then
/// left it lies in the bucket no more, so the bucket's test for a loss weighs only the balls still in play.
/// </summary>
public sealed class LostTrigger : Component, ITriggerEnter, IMazePart
{
    private MazePlay? play;

    public void Join(MazePlay play) => this.play = play;

    public void OnTriggerEnter(Collider other)
    {
        if (BallTrigger.Of(other) is not { } ball || ball.Transform.Parent == play?.Maze?.Transform)
            return;
        play?.Bucket?.Forget(ball);
        play?.Balls.ReleaseBall(ball);
    }
}
