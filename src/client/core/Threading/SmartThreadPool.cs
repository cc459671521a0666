/*
 * Runs queued callbacks on background threads that the constructor starts. QueueUserWorkItem adds
 * a job under m_JobSyncRoot and wakes one worker; Work loops over TakeJob, which sleeps on that
 * monitor while the queue is empty, and runs the job outside the lock. Once Abort has set m_Abort,
 * TakeJob returns null and the workers leave.
 */
namespace Krin.Base;

/// <summary>A fixed set of worker threads that start jobs in the order queued. Jobs handle their own errors.</summary>
[Patchable]
public sealed class SmartThreadPool
{
    public readonly int m_ThreadCount;
    public readonly Thread[] m_Threads;
    public readonly Queue<JobWorker> m_JobQueue = new();
    public readonly object m_JobSyncRoot = new();
    public volatile bool m_Abort;

    public SmartThreadPool(int threadCount)
    {
        m_ThreadCount = threadCount;
        m_Threads = new Thread[threadCount];
        for (var i = 0; i < threadCount; i++)
        {
            m_Threads[i] = new Thread(Work) { IsBackground = true, Name = "Pool worker " + i };
            m_Threads[i].Start();
        }
    }

    public void QueueUserWorkItem(WaitCallback callBack, object? state = null)
    {
        lock (m_JobSyncRoot)
        {
            m_JobQueue.Enqueue(new JobWorker(callBack, state));
            Monitor.Pulse(m_JobSyncRoot);
        }
    }

    /// <summary>Drops the queued jobs and waits for those that are running.</summary>
    public void Abort()
    {
        m_Abort = true;
        lock (m_JobSyncRoot)
        {
            m_JobQueue.Clear();
            Monitor.PulseAll(m_JobSyncRoot);
        }
        // Joined outside the lock, which a waking worker must take again before it can leave. A
        // job must not call Abort, as its worker would wait for itself.
        foreach (var thread in m_Threads)
            thread.Join();
    }

    private void Work()
    {
        while (TakeJob() is { } next)
            next.job(next.parameter);
    }

    private JobWorker? TakeJob()
    {
        lock (m_JobSyncRoot)
        {
            // Tested again after each wake, because another worker may have taken the job first.
            while (m_JobQueue.Count == 0 && !m_Abort)
                Monitor.Wait(m_JobSyncRoot);
            return m_Abort ? null : m_JobQueue.Dequeue();
        }
    }
}

/// <summary>One queued job.</summary>
public readonly record struct JobWorker(WaitCallback job, object? parameter);
