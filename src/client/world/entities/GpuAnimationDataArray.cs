namespace Krin.World;

/// <summary>The clip tables of all models in one list, as ranges keyed by a model's hash, with free lists by length.</summary>
public sealed class GpuAnimationDataArray : IDisposable
{
    public const int Max = 64;
    private const int InitialRoom = 128;

    private readonly List<GpuAnimationData> animDataList = new(InitialRoom);
    private readonly int[] freeCountAtIndex = new int[Max];
    private readonly Dictionary<int, IndexAndCount> rangeHashMap = new(InitialRoom);

    public GpuAnimationDataArray() => Init();

    public int freeCount { get; private set; }
    public int allocatedCount { get; private set; }

    private GpuAnimationData[]? settled;

    public List<GpuAnimationData> Clips => animDataList;

    /// <summary>The clips as an array for jobs, made again only after the store has changed.</summary>
    public GpuAnimationData[] Settled() => settled ??= [.. animDataList];

    public void Init() => Array.Fill(freeCountAtIndex, -1);

    public bool GetElement(int hash, out IndexAndCount indexAndCount)
    {
        bool found = rangeHashMap.TryGetValue(hash, out indexAndCount);
        if (!found)
            indexAndCount = IndexAndCount.None;
        return found;
    }

    /// <summary>A range of <paramref name="count"/> clips, from the free list of that length when it has one.</summary>
    public IndexAndCount AllocateElement(int count)
    {
        // The free lists are kept by length, so a longer range would have nowhere to go back to.
        if (count < 0 || count >= Max)
        {
            Log.Error($"A model has {count} clips; the clip store takes fewer than {Max}.");
            return IndexAndCount.None;
        }
        allocatedCount += count;
        int head = freeCountAtIndex[count];
        if (head < 0)
        {
            int start = animDataList.Count;
            settled = null;
            for (int i = 0; i < count; i++)
                animDataList.Add(default);
            return new IndexAndCount(start, count);
        }
        settled = null;
        freeCountAtIndex[count] = animDataList[head].nextStateIndex;
        freeCount -= count;
        return new IndexAndCount(head, count);
    }

    public IndexAndCount GetOrCreateElement(int hash, GpuAnimationData[] shareGpuAnimationData)
    {
        if (!GetElement(hash, out var range))
        {
            range = AllocateElement(shareGpuAnimationData.Length);
            if (range.index < 0)
                return range;
            rangeHashMap[hash] = range;
        }
        settled = null;
        for (int i = 0; i < Math.Min(range.count, shareGpuAnimationData.Length); i++)
            animDataList[range.index + i] = shareGpuAnimationData[i];
        return range;
    }

    public void FreeNode(ref IndexAndCount renderer)
    {
        if (renderer.index < 0 || renderer.count < 1)
            return;
        allocatedCount -= renderer.count;
        freeCount += renderer.count;
        var first = animDataList[renderer.index];
        first.nextStateIndex = freeCountAtIndex[renderer.count];
        animDataList[renderer.index] = first;
        settled = null;
        freeCountAtIndex[renderer.count] = renderer.index;
        renderer = IndexAndCount.None;
    }

    public void Dispose()
    {
        animDataList.Clear();
        rangeHashMap.Clear();
    }
}
