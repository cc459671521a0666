namespace Krin.Engine;

/// <summary>A colour of four bytes, as pixels and vertices store it.</summary>
[Saveable]
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color(Color32 color) => new Vector4(color.R, color.G, color.B, color.A) / 255f;

    public static implicit operator Color32(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255f + 0.5f);
}
