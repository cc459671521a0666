using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Krin.Engine.Physics;

/// <summary>
/// Numbered boxes, searched eight at a time. For the few thousand boxes of a scene this beats a tree,
/// because moving a box costs six stores. Any number of threads may search while none writes.
/// The searches are compiled with full optimisation from their first call: code ahead of time cannot assume
/// eight-wide vectors, and their unoptimised form, which calls out for every vector operation, would be the
/// slowest thing in the first second of a game.
/// </summary>
internal sealed class ExtentTable
{
    private const int Lanes = 8;
    private const int RowsPerBlock = 6;
    private const int BlockSize = Lanes * RowsPerBlock;

    /// <summary>Stands in for a zero direction, whose inverse would turn an exact graze into NaN.</summary>
    private const float NearlyParallel = 1e-20f;

    /// <summary>Keeps a ray that runs exactly along a face from missing the face's box.</summary>
    private const float RayMargin = 1e-4f;

    // Blocks of eight boxes: their min x, min y, min z, max x, max y and max z, each as a row of eight.
    private float[] cells = [];

    public int Count { get; private set; }

    public void Add(Extent extent)
    {
        if (Count / Lanes * BlockSize == cells.Length)
            Array.Resize(ref cells, Math.Max(BlockSize, cells.Length * 2));
        Set(Count++, extent);
    }

    public void RemoveLast() => Count--;

    public void Set(int slot, Extent extent)
    {
        var block = cells.AsSpan(slot / Lanes * BlockSize + slot % Lanes);
        (block[0], block[Lanes], block[2 * Lanes]) = (extent.Min.X, extent.Min.Y, extent.Min.Z);
        (block[3 * Lanes], block[4 * Lanes], block[5 * Lanes]) = (extent.Max.X, extent.Max.Y, extent.Max.Z);
    }

    public ExtentTable Copy() => new() { cells = [.. cells], Count = Count };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FindMeeting(Extent region, List<int> slots)
    {
        slots.Clear();
        for (var first = 0; first < Count; first += Lanes)
        {
            var meets =
                Spans(first, 0, region.Min.X, region.Max.X)
                & Spans(first, 1, region.Min.Y, region.Max.Y)
                & Spans(first, 2, region.Min.Z, region.Max.Z);
            Collect(meets, first, slots);
        }
    }

    /// <summary>Finds the boxes met by a box of the given half size (none for a ray) moving along a line.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FindAlong(Vector3 origin, Vector3 direction, float distance, Vector3 half, List<int> slots)
    {
        slots.Clear();
        var pace = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        half += new Vector3(RayMargin);
        var (front, back) = (origin + half, origin - half);
        for (var first = 0; first < Count; first += Lanes)
        {
            var (enter, leave) = (Vector256<float>.Zero, Vector256.Create(distance));
            Clip(first, 0, front.X, back.X, pace.X, ref enter, ref leave);
            Clip(first, 1, front.Y, back.Y, pace.Y, ref enter, ref leave);
            Clip(first, 2, front.Z, back.Z, pace.Z, ref enter, ref leave);
            var filled = Vector256.LessThanOrEqual(Row(first, 0), Row(first, 3));
            Collect(Vector256.LessThanOrEqual(enter, leave) & filled, first, slots);
        }
    }

    private static float Inverse(float value) => 1 / (MathF.Abs(value) < NearlyParallel ? NearlyParallel : value);

    private Vector256<float> Row(int first, int row) => Vector256.Create(cells, first * RowsPerBlock + row * Lanes);

    private Vector256<float> Spans(int first, int axis, float min, float max) =>
        Vector256.LessThanOrEqual(Row(first, axis), Vector256.Create(max))
        & Vector256.GreaterThanOrEqual(Row(first, axis + 3), Vector256.Create(min));

    private void Clip(
        int first,
        int axis,
        float front,
        float back,
        float pace,
        ref Vector256<float> enter,
        ref Vector256<float> leave
    )
    {
        var atMin = (Row(first, axis) - Vector256.Create(front)) * pace;
        var atMax = (Row(first, axis + 3) - Vector256.Create(back)) * pace;
        enter = Vector256.MaxNative(enter, Vector256.MinNative(atMin, atMax));
        leave = Vector256.MinNative(leave, Vector256.MaxNative(atMin, atMax));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Collect(Vector256<float> matches, int first, List<int> slots)
    {
        for (var bits = matches.ExtractMostSignificantBits(); bits != 0; bits &= bits - 1)
        {
            var slot = first + BitOperations.TrailingZeroCount(bits);
            if (slot < Count)
                slots.Add(slot);
        }
    }
}
