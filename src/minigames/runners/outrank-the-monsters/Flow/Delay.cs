namespace ZiDerOdeDare;

/// <summary>The steps of a routine that waits seconds of game time and then acts.</summary>
public static class Delay
{
    public static IEnumerator After(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }
}
