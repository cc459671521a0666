namespace xqarrowfly;

/// <summary>The swing of an arrow stuck where it missed: two swings about its local x axis, 8° and then 6°.</summary>
internal static class ArrowWobble
{
    private const float FirstSwing = 8f;
    private const float FirstPace = 30f;
    private const float SecondSwing = 6f;
    private const float SecondPace = 35f;

    /// <param name="step">What each step yields: a short wait, or null for one frame.</param>
    public static IEnumerator Swing(Transform arrow, object? step)
    {
        var rest = arrow.LocalEulerAngles;
        var offset = Vector3.One;
        foreach (var (swing, pace) in new[] { (FirstSwing, FirstPace), (SecondSwing, SecondPace) })
        {
            for (float time = 0; time < MathF.Tau; time += pace * Time.Delta)
            {
                offset.X = swing * MathF.Sin(time);
                arrow.LocalEulerAngles = rest + offset;
                yield return step;
            }
        }
    }
}
