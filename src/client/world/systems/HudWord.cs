namespace Krin.World;

/// <summary>
/// The packed placement of a HUD element: signs in bits 0 to 3, two flags, the level from which the far rule
/// applies, near offsets u and o in screen pixels and far offsets r and t in tenths of a world unit, ten bits each.
/// </summary>
public readonly record struct HudWord(
    float U,
    float O,
    float R,
    float T,
    bool ScalesSize,
    bool FollowsScale,
    int FarLevel
)
{
    public const int AlwaysFar = 6;
    private const int OffsetBits = 10;
    private const long OffsetMask = (1 << OffsetBits) - 1;
    private const float Tenths = 10;

    public static HudWord Decode(long word) =>
        new(
            Offset(word, 10, 0),
            Offset(word, 20, 1),
            Offset(word, 30, 2) / Tenths,
            Offset(word, 40, 3) / Tenths,
            (word & 1 << 4) != 0,
            (word & 1 << 5) != 0,
            (int)(word >> 6 & 7)
        );

    private static float Offset(long word, int shift, int signBit)
    {
        float value = word >> shift & OffsetMask;
        return (word & 1L << signBit) != 0 ? -value : value;
    }
}
