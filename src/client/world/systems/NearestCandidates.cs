namespace Krin.World;

/// <summary>
/// Keeps the nearest few candidates of a batch in a max-heap by distance, so that a nearer candidate that
/// arrives when the heap is full replaces the farthest one kept.
/// </summary>
internal static class NearestCandidates
{
    public const int PerBatch = 16;

    public static void Offer(Span<FilterWord> heap, ref int count, FilterWord candidate)
    {
        if (count < heap.Length)
        {
            heap[count] = candidate;
            SiftUp(heap, count++);
        }
        else if (candidate.dist < heap[0].dist)
        {
            heap[0] = candidate;
            SiftDown(heap, 0, count);
        }
    }

    /// <summary>Sorts the heap's entries nearest first, in place.</summary>
    public static void SortNearestFirst(Span<FilterWord> heap, int count)
    {
        for (int end = count - 1; end > 0; end--)
        {
            (heap[0], heap[end]) = (heap[end], heap[0]);
            SiftDown(heap, 0, end);
        }
    }

    private static void SiftUp(Span<FilterWord> heap, int i)
    {
        while (i > 0 && heap[(i - 1) / 2].dist < heap[i].dist)
        {
            (heap[(i - 1) / 2], heap[i]) = (heap[i], heap[(i - 1) / 2]);
            i = (i - 1) / 2;
        }
    }

    private static void SiftDown(Span<FilterWord> heap, int i, int count)
    {
        while (true)
        {
            int largest = i;
            foreach (int child in (ReadOnlySpan<int>)[2 * i + 1, 2 * i + 2])
                if (child < count && heap[child].dist > heap[largest].dist)
                    largest = child;
            if (largest == i)
                return;
            (heap[i], heap[largest]) = (heap[largest], heap[i]);
            i = largest;
        }
    }
}
