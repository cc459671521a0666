namespace Krin.World;

/// <summary>A ground-plane position packed into one number: X × 100000000 + Z, each in ten-thousandths.</summary>
public static class PackedPosition
{
    public const long XBase = 100000000;
    public const float Resolution = 10000;

    public static Vector2 Decode(long packed) => new(packed / XBase / Resolution, packed % XBase / Resolution);

    public static long Encode(float x, float z) =>
        (long)MathF.Round(x * Resolution) * XBase + (long)MathF.Round(z * Resolution);
}
