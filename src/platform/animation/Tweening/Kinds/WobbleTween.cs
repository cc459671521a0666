namespace Krin.Engine.Motion;

/// <summary>Swings a value through a list of offsets and back to where it began: a punch or a shake.</summary>
internal sealed class WobbleTween : ProgressTween
{
    private readonly Func<Vector3> read;
    private readonly Action<Vector3> write;
    private readonly Func<float, Vector3> offsetAt;
    private Vector3 rest;

    private WobbleTween(Func<Vector3> read, Action<Vector3> write, Func<float, Vector3> offsetAt, float duration)
        : base(duration)
    {
        (this.read, this.write, this.offsetAt) = (read, write, offsetAt);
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
        var swings = Motion
            .Shake.Fading(duration, vibrato)
            .Select((strength, i) => punch * strength * (i % 2 == 0 ? 1 : recoil));
        Vector3[] path = [Vector3.Zero, .. swings, Vector3.Zero];
        return new WobbleTween(read, write, progress => Motion.Shake.Along(path, progress), duration);
    }

    /// <summary>Rides the one shake: at the end of the tween's time it is back at rest.</summary>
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
        var shake = new Motion.Shake(strength, duration, vibrato, randomness, fadeOut ? Ease.Linear : null);
        return new WobbleTween(read, write, shake.OffsetAtShare, duration);
    }

    private protected override void Prepare() => rest = read();

    private protected override void Write(float progress, int increments) => write(rest + offsetAt(progress));
}
