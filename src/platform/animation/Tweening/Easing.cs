namespace Krin.Engine.Motion;

/// <summary>The equations behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>The usual strength: a back ease overshoots by a tenth.</summary>
    public const float DefaultStrength = 1.70158f;

    private const float ElasticPeriod = 0.3f;
    private const int EasesInFamily = 3;

    /// <summary>The progress at time <paramref name="t"/>, both running from 0 to 1.</summary>
    /// <param name="strength">The overshoot of a back ease; for a flash, how many sweeps to and fro it makes.</param>
    public static float Evaluate(this Ease ease, float t, float strength = DefaultStrength) =>
        ease is Ease.Unset or Ease.OutQuad ? t * (2 - t)
        : ease == Ease.Linear ? t
        : EvaluateRarer(ease, t, strength);

    // Apart from the two common eases, so that those are inlined into the tweens' loop.
    private static float EvaluateRarer(Ease ease, float t, float strength) =>
        ease switch
        {
            Ease.Flash => Flash(Ease.Linear, t, strength),
            Ease.InFlash => Flash(Ease.InQuad, t, strength),
            Ease.OutFlash => Flash(Ease.OutQuad, t, strength),
            Ease.InOutFlash => Flash(Ease.InOutQuad, t, strength),
            _ when t <= 0 => 0,
            _ when t >= 1 => 1,
            _ => Mirror(ease, t, strength),
        };

    // Each family is in, out, in-out; the last two are reflections of the first.
    private static float Mirror(Ease ease, float t, float strength)
    {
        int variant = (ease - Ease.InSine) % EasesInFamily;
        Ease family = ease - variant;
        return variant switch
        {
            0 => In(family, t, strength),
            1 => 1 - In(family, 1 - t, strength),
            _ when t < 0.5f => In(family, 2 * t, strength) / 2,
            _ => 1 - In(family, 2 - 2 * t, strength) / 2,
        };
    }

    private static float In(Ease family, float t, float strength) =>
        family switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => Swell(t),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InElastic => Swell(t) * MathF.Cos((1 - t) * MathF.Tau / ElasticPeriod),
            Ease.InBack => t * t * ((strength + 1) * t - strength),
            Ease.InBounce => 1 - Bounce(1 - t),
            _ => t,
        };

    private static float Swell(float t) => MathF.Pow(2, 10 * (t - 1));

    // A fall and three bounces, each a quarter as high as the one before.
    private static float Bounce(float t)
    {
        const float FallsInWhole = 2.75f;
        float x = t * FallsInWhole;
        (float apex, float depth) = x switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return (x - apex) * (x - apex) + 1 - depth;
    }

    // Only whole sweeps are made, so that a flash ends on its start or its end value.
    private static float Flash(Ease shape, float t, float strength)
    {
        float swept = t * Math.Max(1, (int)strength) % 2;
        return shape.Evaluate(swept > 1 ? 2 - swept : swept);
    }
}
