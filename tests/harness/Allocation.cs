namespace Krin.Testing;

/// <summary>
/// How much a piece of work allocates on the thread that runs it. The runtime itself allocates on that thread now
/// and then (as it compiles a method again, say), so one measure can count bytes the work never asked for; the least
/// of several rounds cannot, while work that allocates shows in every round.
/// </summary>
public static class Allocation
{
    /// <summary>The fewest bytes that <paramref name="work"/> allocated in one of up to <paramref name="rounds"/> runs.</summary>
    public static long LeastOf(Action work, int rounds = 5)
    {
        long least = long.MaxValue;
        for (int round = 0; round < rounds && least > 0; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
