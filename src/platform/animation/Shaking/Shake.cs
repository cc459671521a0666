namespace Krin.Engine.Motion;

/// <summary>
/// A shake: from rest it swings at random, each swing heading back across where it began, and it is at rest again
/// when its time is up. Every way of shaking a camera or an object asks one of these for its offset.
/// </summary>
public sealed class Shake
{
    private const int FewestSwings = 2;

    private readonly Vector3[] offsets;

    /// <param name="strength">The greatest offset along each axis.</param>
    /// <param name="duration">Seconds from the first swing back to rest.</param>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="randomness">Degrees by which a swing may stray from going straight back.</param>
    /// <param name="fallOff">
    /// How the swings weaken over the shake: each is as strong as one less this ease of how far into the shake it
    /// begins; none keeps them all at full strength.
    /// </param>
    /// <param name="random">The source of the swings' headings: the shared one when none is given.</param>
    public Shake(
        Vector3 strength,
        float duration,
        int vibrato,
        float randomness,
        Ease? fallOff = Ease.Linear,
        RandomStream? random = null
    )
    {
        Duration = duration;
        random ??= Rng.Shared;
        float heading = random.Range(0f, 360f);
        offsets = [Vector3.Zero, .. Fading(duration, vibrato, fallOff).Select(NextSwing), Vector3.Zero];

        Vector3 NextSwing(float fade)
        {
            heading += 180 + random.Range(-randomness, randomness);
            Vector3 direction = Quaternion.Euler(0, random.Range(-randomness, randomness), heading) * Vector3.UnitX;
            return direction * strength * fade;
        }
    }

    public float Duration { get; }

    /// <summary>The offset so many seconds into the shake; none before it begins or once it is over.</summary>
    public Vector3 OffsetAt(float age) => age <= 0 || age >= Duration ? Vector3.Zero : Along(offsets, age / Duration);

    /// <summary>The offset at a share of the shake's time, from 0 to 1.</summary>
    internal Vector3 OffsetAtShare(float share) => Along(offsets, share);

    /// <summary>
    /// The point so far along a path of swings that begins and ends at rest, each swing easing out into the next.
    /// </summary>
    internal static Vector3 Along(Vector3[] swings, float progress)
    {
        float place = Math.Clamp(progress, 0, 1) * (swings.Length - 1);
        int swing = Math.Min((int)place, swings.Length - 2);
        return Vector3.Lerp(swings[swing], swings[swing + 1], Ease.OutQuad.Evaluate(place - swing));
    }

    /// <summary>The strength of each swing but the last, which is the return to rest and needs no entry.</summary>
    internal static IEnumerable<float> Fading(float duration, int vibrato, Ease? fallOff = Ease.Linear)
    {
        int count = Math.Max(FewestSwings, (int)(vibrato * duration));
        return Enumerable
            .Range(0, count - 1)
            .Select(i => fallOff is { } ease ? 1 - ease.Evaluate((float)i / count) : 1);
    }
}
