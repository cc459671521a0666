namespace Krin.Engine.UI;

/// <summary>Rings a graphic with copies of itself, at the distance given for each axis.</summary>
public sealed class OutlineEffect : ShadowEffect
{
    private protected override int Copies => 8;

    private protected override Vector2 OffsetOf(int copy)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * copy / Copies);
        return Distance * new Vector2(cos, sin);
    }
}
