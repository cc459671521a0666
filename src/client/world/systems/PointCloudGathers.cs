using System.Numerics;

namespace Krin.World;

/// <summary>Joins the batches' load candidates into the nearest few and writes them, nearest first, with their layers.</summary>
internal struct ProcessPointCloudGatherLoadResult(
    FilterWord[] requestLoadWords,
    int[] chunkCount,
    int batches,
    LuaSlots outputQueue
) : IJob
{
    public void Execute()
    {
        var heap = requestLoadWords.AsSpan(0, NearestCandidates.PerBatch);
        int kept = chunkCount[0];
        for (int batch = 1; batch < batches; batch++)
        {
            for (int j = 0; j < chunkCount[batch]; j++)
                NearestCandidates.Offer(heap, ref kept, requestLoadWords[batch * NearestCandidates.PerBatch + j]);
        }
        NearestCandidates.SortNearestFirst(heap, kept);
        if (outputQueue.Count < 1)
            return;
        int written = 0,
            at = 1;
        // An entry that the queue has no room for is left for a later frame, together with all farther ones.
        for (; written < kept; written++)
        {
            var entry = heap[written];
            int layers = BitOperations.PopCount(entry.viewWord);
            if (at + 2 + layers > outputQueue.Count)
                break;
            outputQueue.Set(at++, entry.index + 1);
            outputQueue.Set(at++, layers);
            for (ulong bits = entry.viewWord; bits != 0; bits &= bits - 1)
                outputQueue.Set(at++, BitOperations.TrailingZeroCount(bits));
        }
        outputQueue.Set(0, written);
    }
}

/// <summary>Writes every batch's unload candidates, batch by batch, as far as the queue has room.</summary>
internal struct ProcessPointCloudGatherUnloadResult(
    FilterWord[] words,
    int[] chunkCount,
    int batches,
    LuaSlots outputQueue
) : IJob
{
    public void Execute()
    {
        if (outputQueue.Count < 1)
            return;
        int written = 0;
        for (int batch = 0; batch < batches; batch++)
        {
            for (int j = 0; j < chunkCount[batch] && written + 1 < outputQueue.Count; j++)
                outputQueue.Set(++written, words[batch * NearestCandidates.PerBatch + j].index + 1);
        }
        outputQueue.Set(0, written);
    }
}

/// <summary>Whether a map position lies within any point's collision square, widened by the test radius.</summary>
internal struct ProcessPointCollision(
    LuaSlots points,
    LuaSlots radii,
    int pointsCount,
    (int X, int Y) testPos,
    float testPosRadius
) : IJob
{
    private const long RectangleMark = 100000000;
    private const long Base = 10000;
    private const float Least = 0.001f;

    public bool result;

    public void Execute()
    {
        result = false;
        for (int i = 0; i < pointsCount; i++)
        {
            long v = radii.Long(i);
            if (v > RectangleMark)
                continue;
            float half = v / Base * 0.5f;
            if (half <= Least)
                continue;
            half += testPosRadius;
            long position = points.Long(i);
            if (Math.Abs(position / Base - testPos.Y) < half && Math.Abs(position % Base - testPos.X) < half)
            {
                result = true;
                return;
            }
        }
    }
}
