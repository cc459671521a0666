namespace xqhorde;

/// <summary>
/// Keeps the handle of every proxy's scheduled job, looks at them once a frame and hands each finished one back
/// to its proxy on the main thread. A proxy has at most one job outstanding.
/// </summary>
public sealed class JobHandleManger
{
    private readonly Dictionary<IJobProxy, JobHandle> mAllJobs = [];
    private readonly List<IJobProxy> removeList = [];

    /// <summary>A job's owner: it schedules the job with the data it holds, and delivers the results.</summary>
    public interface IJobProxy
    {
        JobHandle CreateJobHandle();

        void OnJobCompleted();
    }

    private static readonly OpeningValue<JobHandleManger?> installed = new(null);

    /// <summary>
    /// The manager that scripts and tests install, which goes with the opening that installed it; the systems share
    /// the one of their own tree.
    /// </summary>
    public static JobHandleManger? Instance
    {
        get => installed.Value;
        set => installed.Value = value;
    }

    public int OutstandingCount => mAllJobs.Count;

    /// <summary>
    /// Installs a new shared manager. It takes over the jobs that the earlier one still holds, so that they are
    /// delivered by the new one's polls and not stranded.
    /// </summary>
    public static JobHandleManger InstallNew() => Instance = TakingOver(Instance);

    /// <summary>A new manager that holds the jobs that the earlier one still holds, which then holds none.</summary>
    public static JobHandleManger TakingOver(JobHandleManger? earlier)
    {
        var installed = new JobHandleManger();
        if (earlier is not null)
        {
            foreach (var (proxy, handle) in earlier.mAllJobs)
                installed.mAllJobs[proxy] = handle;
            earlier.mAllJobs.Clear();
        }
        return installed;
    }

    public bool IsOutstanding(IJobProxy proxy) => mAllJobs.ContainsKey(proxy);

    public void ExecuteJob(IJobProxy proxy)
    {
        if (!mAllJobs.ContainsKey(proxy))
            mAllJobs[proxy] = proxy.CreateJobHandle();
    }

    /// <summary>Waits for the proxy's job and forgets it, without delivery.</summary>
    public void RemoveJob(IJobProxy proxy)
    {
        if (mAllJobs.Remove(proxy, out var handle))
            handle.Complete();
    }

    /// <summary>Waits for the proxy's job and delivers it now.</summary>
    public void CompleteJob(IJobProxy proxy)
    {
        if (!mAllJobs.Remove(proxy, out var handle))
            return;
        handle.Complete();
        proxy.OnJobCompleted();
    }

    /// <summary>Delivers the jobs that have finished; in a repeatable run it waits for each, so that runs repeat.</summary>
    public void OnLateUpdate()
    {
        removeList.Clear();
        foreach (var (proxy, handle) in mAllJobs)
        {
            if (!handle.IsCompleted && !Application.IsRepeatable)
                continue;
            handle.Complete();
            removeList.Add(proxy);
        }
        foreach (var proxy in removeList)
        {
            mAllJobs.Remove(proxy);
            proxy.OnJobCompleted();
        }
    }
}
