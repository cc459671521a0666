namespace Krin.Engine;

/// <summary>
/// The waits between attempts that keep failing: the first wait, doubled after each failure up to a cap, so that a
/// fault that lasts costs a few requests a minute instead of one a frame.
/// </summary>
public sealed class BackOff(float firstSeconds = 1, float mostSeconds = 30)
{
    private const int MostDoublings = 30;

    private int doublings;

    /// <summary>The failures since the last success.</summary>
    public int Failures { get; private set; }

    /// <summary>Counts a failure and gives the seconds to wait before the next attempt.</summary>
    public float Fail()
    {
        Failures++;
        float wait = MathF.Min(firstSeconds * MathF.Pow(2, doublings), mostSeconds);
        doublings = Math.Min(doublings + 1, MostDoublings);
        return wait;
    }

    /// <summary>After a success the next failure waits the first wait again.</summary>
    public void Reset() => (Failures, doublings) = (0, 0);
}
