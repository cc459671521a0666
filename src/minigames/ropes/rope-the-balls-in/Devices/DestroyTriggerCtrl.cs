namespace DaruRarEreva;

/// <summary>Removes every ball that enters it.</summary>
public sealed class DestroyTriggerCtrl : Component, ITriggerEnter2D
{
    public void OnTriggerEnter(Collider2D other)
    {
        if (BallRemoval.BallOf(other) is { } ball)
            BallFac.Instance?.ReleaseBall(ball.Owner);
    }
}
