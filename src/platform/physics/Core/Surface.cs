namespace Krin.Engine.Physics;

/// <summary>How a collider grips and bounces. The blends hold in 3D; 2D takes the geometric mean and the maximum.</summary>
[Saveable]
public record struct Surface(
    float Friction,
    float Bounciness = 0,
    SurfaceBlend FrictionBlend = SurfaceBlend.Average,
    SurfaceBlend BounceBlend = SurfaceBlend.Average
)
{
    public static Surface Default => new(Friction: 0.5f);

    public static Surface Slippery => new(Friction: 0, FrictionBlend: SurfaceBlend.Minimum);

    internal readonly bool IsUsable => float.IsFinite(Friction + Bounciness) && Friction >= 0 && Bounciness >= 0;

    internal readonly float FrictionAgainst(Surface other) =>
        Blend(Friction, other.Friction, FrictionBlend, other.FrictionBlend);

    internal readonly float BounceAgainst(Surface other) =>
        MathF.Min(1, Blend(Bounciness, other.Bounciness, BounceBlend, other.BounceBlend));

    private static float Blend(float a, float b, SurfaceBlend first, SurfaceBlend second) =>
        (first > second ? first : second) switch
        {
            SurfaceBlend.Minimum => MathF.Min(a, b),
            SurfaceBlend.Multiply => a * b,
            SurfaceBlend.Maximum => MathF.Max(a, b),
            _ => (a + b) / 2,
        };
}

/// <summary>How the values of two touching surfaces combine. Where they disagree, the later member wins.</summary>
public enum SurfaceBlend
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}
