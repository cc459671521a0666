namespace DezeveRera.RuvG;

/// <summary>One load that a helper waits for; its owner marks it when done.</summary>
public sealed class RuvLoadingRefer
{
    public bool loaded;
}

/// <summary>Waits until a set of loads has finished. A helper serves one wait.</summary>
public sealed class RuvLoadingHelper
{
    private const int ProgressEvery = 60;

    public List<RuvLoadingRefer>? loadingList = [];

    public RuvLoadingRefer NewLoadingRefer()
    {
        var refer = new RuvLoadingRefer();
        (loadingList ?? throw new InvalidOperationException("This wait is over.")).Add(refer);
        return refer;
    }

    /// <summary>Ends once every load is marked; a helper with a label reports its progress only at the start.</summary>
    public IEnumerator WaitAllLoaded(string debug)
    {
        var loads = loadingList ?? [];
        Report(debug, loads);
        while (loads.Exists(load => !load.loaded))
        {
            if (string.IsNullOrEmpty(debug) && Time.Frame % ProgressEvery == 1)
                Report(debug, loads);
            yield return null;
        }
        loadingList = null;
    }

    private static void Report(string debug, List<RuvLoadingRefer> loads) =>
        Log.Info(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "{0} :Loading Progeress : {1:F2}",
                debug,
                loads.Count(load => load.loaded) / (float)loads.Count
            )
        );
}
