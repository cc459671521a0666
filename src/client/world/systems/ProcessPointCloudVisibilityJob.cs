/*
 * Compares, for a slice of the points per batch, the layers a point's group wants at the current
 * level with those it has loaded. Visit measures the gap to the view centre, lets Requested thin
 * the missing layers by distance, and records load and unload candidates in the batch's own
 * stretch of the shared arrays. Batches share no stretch or count, so they can run side by side.
 * The counts are not reset here and must be zero beforehand.
 */
using System.Runtime.CompilerServices;

namespace Krin.World;

/// <summary>Picks, batch by batch, the nearest points that need layers loaded and the points that must drop theirs.</summary>
internal struct ProcessPointCloudVisibilityJob : IParallelJob
{
    public const int Levels = 6;
    private const long RectangleMark = 100000000;
    private const long Base = 10000;
    private const int NoViewHalfSize = 1000;

    public LuaSlots points,
        radii,
        resViewIndices,
        lodLoadWords,
        resViewInLevelRangeWords,
        resViewInLowLevelWords;
    public FilterWord[] requestLoadWords,
        requestUnLoadWords;
    public int[] loadCount,
        unloadCount;
    public InlineArray6<MapBox> UnloadViewDist,
        LoadViewDist;
    /// <summary>
    /// Counts from 1 to Levels, so the lookups take 1 off.
    /// </summary>
    public int viewLodLevel;
    public (int X, int Y) viewCenter;
    public int batchCountPerThread,
        Count,
        Groups;

    public void Execute(int batch)
    {
        int end = Math.Min(Count, (batch + 1) * batchCountPerThread);
        for (int i = batch * batchCountPerThread; i < end; i++)
            Visit(i, batch);
    }

    private void Visit(int i, int batch)
    {
        int group = resViewIndices.Int(i);
        if (group < 1 || group > Groups)
            return;
        ulong wanted = (ulong)resViewInLevelRangeWords.Long((group - 1) * Levels + viewLodLevel - 1);
        ulong loaded = (ulong)lodLoadWords.Long(i);
        if (wanted == 0 && loaded == 0)
            return;
        var (m, l) = Distance(i);
        float squared = m * m + l * l;
        ulong missing = wanted & ~loaded;
        if (missing != 0 && Requested(group, missing, m, l) is var request and not 0)
        {
            var heap = requestLoadWords.AsSpan(batch * NearestCandidates.PerBatch, NearestCandidates.PerBatch);
            NearestCandidates.Offer(heap, ref loadCount[batch], new FilterWord(i, squared, request));
        }
        // Slots go first come, first served: once the batch holds PerBatch entries, its later
        // unloads are skipped for this run.
        if (
            loaded != 0
            && UnloadViewDist[viewLodLevel - 1].IsOutside(m, l)
            && unloadCount[batch] < NearestCandidates.PerBatch
        )
            requestUnLoadWords[batch * NearestCandidates.PerBatch + unloadCount[batch]++] = new(i, squared, loaded);
    }

    /// <summary>The further out the point, the fewer of its layers come: a tier's low-level word holds them back.</summary>
    private readonly ulong Requested(int group, ulong missing, float m, float l)
    {
        int outside = 0;
        for (int tier = 0; tier < Levels; tier++)
            outside += LoadViewDist[tier].IsOutside(m, l) ? 1 : 0;
        if (outside == Levels)
            return 0;
        if (outside == 0)
            return missing;
        // The more tiers the point lies outside, the earlier the word read: for group 2, outside 1
        // gives index 11 and outside 5 gives index 7. Bits set in that word are removed.
        return missing & ~(ulong)resViewInLowLevelWords.Long((group - 1) * Levels + Levels + 1 - outside - 1);
    }

    /// <summary>
    /// Gives the gap on each axis from the view centre to the shape's nearest edge, 0 where the
    /// centre is within its span.
    /// </summary>
    private readonly (float M, float L) Distance(int i)
    {
        long position = points.Long(i),
            radius = radii.Long(i);
        if (radius < RectangleMark)
        {
            int half = (int)(radius % Base);
            half = half < NoViewHalfSize ? 0 : half;
            int x = (int)(position % Base),
                y = (int)(position / Base);
            return (Math.Max(0, Math.Abs(x - viewCenter.X) - half), Math.Max(0, Math.Abs(y - viewCenter.Y) - half));
        }
        // Position 3000200010 with radius 100500000 spans x 10 to 30 and y 20 to 50; from a view
        // centre at (40, 35) the gaps are 10 and 0.
        float x1 = position % Base,
            y1 = position / Base % Base,
            x2 = position / RectangleMark;
        float y2 = radius % RectangleMark / Base;
        return (
            MathF.Max(0, MathF.Abs((x1 + x2) / 2 - viewCenter.X) - (x2 - x1) / 2),
            MathF.Max(0, MathF.Abs((y1 + y2) / 2 - viewCenter.Y) - (y2 - y1) / 2)
        );
    }
}

[InlineArray(ProcessPointCloudVisibilityJob.Levels)]
internal struct InlineArray6<T>
{
    private T first;
}
