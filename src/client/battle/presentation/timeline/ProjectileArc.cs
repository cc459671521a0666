namespace Krin.Battle;

/// <summary>
/// Where a projectile is at a moment of its flight: from a start point to an end point, along an arc that rises
/// with the distance.
/// </summary>
public readonly record struct ProjectileArc(float Speed, float ArcHeight, float LeastSeconds)
{
    public static ProjectileArc Projectile => new(Speed: 9, ArcHeight: 0.35f, LeastSeconds: 0.12f);

    public float SecondsFor(Vector3 from, Vector3 to) => Math.Max(LeastSeconds, Vector3.Distance(from, to) / Speed);

    public Vector3 At(Vector3 from, Vector3 to, float progress)
    {
        float t = Math.Clamp(progress, 0, 1);
        var straight = Vector3.Lerp(from, to, t);
        float lift = ArcHeight * Vector3.Distance(from, to) * 4 * t * (1 - t);
        return straight + new Vector3(0, lift, 0);
    }

    /// <summary>Which way the part faces at that moment, for parts that turn along their flight.</summary>
    public Vector3 Heading(Vector3 from, Vector3 to, float progress)
    {
        const float Step = 0.01f;
        var ahead = At(from, to, progress + Step) - At(from, to, progress - Step);
        return ahead.LengthSquared() > 0 ? Vector3.Normalize(ahead) : Vector3.UnitZ;
    }
}
