namespace Krin.App;

/// <summary>The reading that the start hands to workers.</summary>
internal static class StartUpWork
{
    /// <summary>Far more than the reading takes on a slow machine, so that a hung worker cannot hold the exit for good.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>Waits for the workers to be done. What failed on one is done again where it is first needed.</summary>
    public static void Finish(Task[] work)
    {
        try
        {
            Task.WaitAll(work, Patience);
        }
        catch (AggregateException) { }
    }
}
