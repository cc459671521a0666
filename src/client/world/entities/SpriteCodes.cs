namespace Krin.World;

/// <summary>
/// Packs sprite parameters into 32-bit codes whose bits travel unchanged in float elements of the instance
/// matrix. Floats become integers by truncation; a clamped NaN takes the top of its range.
/// </summary>
public static class SpriteCodes
{
    public static float EncodeColorToFloat(Vector4 color) =>
        Bits(Byte(color.X) << 24 | Byte(color.Y) << 16 | Byte(color.Z) << 8 | Byte(color.W));

    public static float EncodeRectXY(float rectX, float rectY) =>
        Bits(Scaled(rectX, 1, 65535) << 16 | Scaled(rectY, 1, 65535));

    public static float EncodeSpriteMetadata(int drawMode, int flipX, int flipY, float rectZ, float rectW) =>
        Bits(
            (uint)drawMode << 30
                | ((uint)flipX & 1) << 29
                | ((uint)flipY & 1) << 28
                | Scaled(rectZ, 1, 16383) << 14
                | Scaled(rectW, 1, 16383)
        );

    public static float EncodeTileSize(float tiledWidth, float tiledHeight) =>
        Bits(Scaled(tiledWidth, 1000, 100) << 15 | Scaled(tiledHeight, 1000, 100) & 0x7FFF);

    public static float EncodeAnimationSpeed(float x, float y, float z, float w) =>
        Bits(Speed(x) << 24 | Speed(y) << 16 | Speed(z) << 8 | Speed(w));

    public static uint Code(float element) => BitConverter.SingleToUInt32Bits(element);

    private static uint Byte(float component) => (uint)(int)(component * 255) & 0xFF;

    private static uint Speed(float speed) => Scaled(speed, 10, 12.7f);

    /// <summary>Clamped to 0..top (NaN to top), then multiplied and truncated.</summary>
    private static uint Scaled(float value, float top, float factor) =>
        (uint)((float.IsNaN(value) ? top : Math.Clamp(value, 0, top)) * factor);

    private static float Bits(uint code) => BitConverter.UInt32BitsToSingle(code);
}
