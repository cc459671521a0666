/*
 * Holds layer n as bit n of an int, and converts to and from int implicitly.
 */
namespace Krin.Engine;

/// <summary>A set of layers, one bit each.</summary>
[Saveable]
public record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);
    public static LayerMask None => default;

    /// <summary>
    /// Negative numbers, such as -1 for an unknown name, are dropped. Of(0, 5) gives 1 | 32 = 33.
    /// </summary>
    public static LayerMask Of(params int[] layers) =>
        layers.Where(layer => layer >= 0).Aggregate(0, (bits, layer) => bits | 1 << layer);

    /// <summary>Unknown names add nothing.</summary>
    public static LayerMask Named(params string[] names) => Of([.. names.Select(Layers.Number)]);

    /// <summary>
    /// Shifting 33 right by 5 leaves 1, so layer 5 is in.
    /// </summary>
    public readonly bool Contains(int layer) => (Bits >> layer & 1) != 0;

    public static implicit operator int(LayerMask mask) => mask.Bits;

    public static implicit operator LayerMask(int bits) => new(bits);
}
