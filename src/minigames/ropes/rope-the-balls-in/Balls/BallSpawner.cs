namespace DaruRarEreva;

/// <summary>Where a batch of balls is released.</summary>
public sealed class BallSpawner : Component
{
    public void StartBornBall(int count) => BallFac.Instance?.BeginBornBall(Transform, count);

    public void StartBornBall(int count, Transform place) => BallFac.Instance?.BeginBornBall(place, count);
}
