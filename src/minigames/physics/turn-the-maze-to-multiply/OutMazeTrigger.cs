namespace AzMultiMaze;

/// <summary>Marks the inside of the maze: a ball that leaves it falls free of the maze's turning.</summary>
public sealed class OutMazeTrigger : Component, ITriggerExit
{
    public void OnTriggerExit(Collider other)
    {
        if (BallTrigger.Of(other) is { } ball && MazeRotateCtrl.Instance?.Transform.Parent is { } outside)
            ball.Transform.SetParent(outside, keepWorldPose: true);
    }
}

/// <summary>
/// Below the bucket, out of sight: a ball flung past the bucket by a fast turn can never arrive, so it is taken out
/// of play as a gate would take it, and the level can still be decided.
/// </summary>
public sealed class LostTrigger : Component, ITriggerEnter
{
    public void OnTriggerEnter(Collider other)
    {
        if (BallTrigger.Of(other) is { } ball && ball.Transform.Parent != MazeRotateCtrl.Instance?.Transform)
            BallFac.Instance?.ReleaseBall(ball);
    }
}
