using System.Diagnostics;

namespace Krin.Benchmarking;

/// <summary>Timing that holds up on a busy machine: the two sides take turns, and the medians count.</summary>
public static class Measure
{
    /// <param name="warmUpSeconds">Long enough for the runtime to optimise both sides.</param>
    /// <param name="afterRound">Tidies up, outside the timing.</param>
    public static Comparison Compare(
        Action ours,
        Action reference,
        int rounds = 51,
        double warmUpSeconds = 1.5,
        Action? afterRound = null
    )
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < warmUpSeconds; )
            Round();
        var samples = Enumerable.Range(0, rounds).Select(_ => Round()).ToList();
        return new Comparison(
            Median(samples.Select(sample => sample.Ours)),
            Median(samples.Select(sample => sample.Reference))
        );

        Comparison Round()
        {
            var sample = new Comparison(Seconds(ours), Seconds(reference));
            afterRound?.Invoke();
            return sample;
        }
    }

    public static double Seconds(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return (Stopwatch.GetTimestamp() - start) / (double)Stopwatch.Frequency;
    }

    /// <summary>What the action allocates on this thread.</summary>
    public static long AllocatedBytes(Action action)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public static double Median(IEnumerable<double> values) => values.Order().ElementAt(values.Count() / 2);
}
