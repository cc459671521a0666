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
