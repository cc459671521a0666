/*
 * Keeps a row of bits per layer, where bit n means passing through layer n. Ignoring changes both
 * rows of a pair in a copy, so Ignores needs to read only one.
 */
namespace Krin.Engine.Physics;

/// <summary>Which pairs of layers pass through each other. Immutable.</summary>
public sealed class LayerMatrix : IEquatable<LayerMatrix>
{
    private const int LayerCount = Layers.Count;

    private readonly uint[] ignored;

    private LayerMatrix(uint[] ignored) => this.ignored = ignored;

    public static LayerMatrix AllCollide { get; } = new(new uint[LayerCount]);

    public bool Ignores(int layer, int other) =>
        IsLayer(layer) && IsLayer(other) && (ignored[layer] & (1u << other)) != 0;

    public LayerMatrix Ignoring(int layer, int other, bool ignore = true)
    {
        if (!IsLayer(layer) || !IsLayer(other))
        {
            Log.Warning($"Layers {layer} and {other} cannot be paired: layers run from 0 to {LayerCount - 1}.");
            return this;
        }
        if (Ignores(layer, other) == ignore)
            return this;

        uint[] rows = [.. ignored];
        // Only a pair that must change gets here, so a flip both sets and clears: for 2 and 5, bit
        // 5 of row 2.
        rows[layer] ^= 1u << other;
        // For a layer paired with itself, a second flip would undo the first.
        if (other != layer)
            rows[other] ^= 1u << layer;
        return new LayerMatrix(rows);
    }

    public bool Equals(LayerMatrix? other) => other is not null && ignored.SequenceEqual(other.ignored);

    public override bool Equals(object? obj) => Equals(obj as LayerMatrix);

    public override int GetHashCode() => ignored.Aggregate(0, HashCode.Combine);

    /// <summary>
    /// A negative number becomes a huge unsigned one and fails too.
    /// </summary>
    private static bool IsLayer(int layer) => (uint)layer < LayerCount;
}
