namespace DeduzoviRodudi;

/// <summary>A start time on the scaled clock: it reads the game time since, and starts when made.</summary>
public sealed class GameStopwatch
{
    private float startedAt = Time.Elapsed;

    public float Elapsed => Time.Elapsed - startedAt;

    public void Restart() => startedAt = Time.Elapsed;
}
