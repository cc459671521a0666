namespace BallCourse;

/// <summary>What the stack is doing.</summary>
public enum BallSqueueState
{
    None = 0,
    Jump = 1,
    Removing = 2,
    Over = 3,
}
