using System.Numerics;

namespace Krin.World;

/// <summary>
/// Writes the set bits, lowest first, as 1-based numbers into a result queue: element 1 the count, then the
/// numbers. A queue of capacity c takes at most c − 1 of them; the rest wait for a later frame.
/// </summary>
internal struct GatherBits(ulong[] words, int wordCount, LuaSlots queue) : IJob
{
    public void Execute()
    {
        int room = queue.Count - 1;
        if (room < 0)
            return;
        int n = 0;
        for (int word = 0; word < wordCount && n < room; word++)
        {
            for (ulong bits = words[word]; bits != 0 && n < room; bits &= bits - 1)
                queue.Set(++n, word * JobBatches.WordBits + BitOperations.TrailingZeroCount(bits) + 1);
        }
        queue.Set(0, n);
    }
}
