namespace Krin.Engine.Motion;

/// <summary>Swings a value through a list of offsets and back to where it began: a punch or a shake.</summary>
internal sealed class WobbleTween : ProgressTween
{
    private const int FewestSwings = 2;

    private readonly Func<Vector3> read;
    private readonly Action<Vector3> write;
    private readonly Vector3[] offsets;
    private Vector3 rest;

    private WobbleTween(Func<Vector3> read, Action<Vector3> write, IEnumerable<Vector3> swings, float duration)
        : base(duration)
    {
        (this.read, this.write) = (read, write);
        offsets = [Vector3.Zero, .. swings, Vector3.Zero];
        WithEase(Ease.Linear);
    }

    public static Tween Punch(
        Func<Vector3> read,
        Action<Vector3> write,
        Vector3 punch,
        float duration,
        int vibrato,
        float elasticity
    )
    {
        float recoil = -Math.Clamp(elasticity, 0, 1);
        var swings = Fading(duration, vibrato).Select((strength, i) => punch * strength * (i % 2 == 0 ? 1 : recoil));
        return new WobbleTween(read, write, swings, duration);
    }

    public static Tween Shake(
        Func<Vector3> read,
        Action<Vector3> write,
        Vector3 strength,
        float duration,
        int vibrato,
        float randomness,
        bool fadeOut
    )
    {
        float heading = Rng.Range(0f, 360f);
        return new WobbleTween(read, write, Fading(duration, vibrato).Select(NextSwing), duration);

        Vector3 NextSwing(float fade)
        {
            heading += 180 + Rng.Range(-randomness, randomness);
            Vector3 direction = Quaternion.Euler(0, Rng.Range(-randomness, randomness), heading) * Vector3.UnitX;
            return direction * strength * (fadeOut ? fade : 1);
        }
    }

    private protected override void Prepare() => rest = read();

    private protected override void Write(float progress, int increments)
    {
        float place = Math.Clamp(progress, 0, 1) * (offsets.Length - 1);
        int swing = Math.Min((int)place, offsets.Length - 2);
        write(rest + Vector3.Lerp(offsets[swing], offsets[swing + 1], Ease.OutQuad.Evaluate(place - swing)));
    }

    // The last swing is the return to rest, which needs no entry.
    private static IEnumerable<float> Fading(float duration, int vibrato)
    {
        int count = Math.Max(FewestSwings, (int)(vibrato * duration));
        return Enumerable.Range(0, count - 1).Select(i => 1 - (float)i / count);
    }
}
