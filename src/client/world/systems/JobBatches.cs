namespace Krin.World;

/// <summary>
/// How the systems cut their work: every batch covers whole 64-item words, so each one-bit-per-item result word
/// is written by one batch alone, and there are never more than eight batches.
/// </summary>
internal static class JobBatches
{
    public const int WordBits = 64;
    private const int MostBatches = 8;

    public static int Words(int count) => (count + WordBits - 1) / WordBits;

    /// <summary>Items a batch; with no worker threads the main thread does it all in one.</summary>
    public static int Size(int count)
    {
        int threads = Math.Clamp(Jobs.WorkerCount, 1, MostBatches);
        return (Words(count) + threads - 1) / threads * WordBits;
    }

    public static int Count(int count, int size) => (count + size - 1) / size;
}
