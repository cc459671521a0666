/*
 * Shares jobs out between the worker threads and the threads that wait in Complete. Schedule fills
 * a new or spare node, and Release queues it once nothing holds it back. Threads then Claim a
 * range of indexes under gate and Run it outside the lock; the one that brings Unfinished to zero
 * calls Finish, which releases dependents and puts the node among the spares. Release and Finish
 * need gate to be held by their caller.
 */
namespace Krin.Engine;

/// <summary>The worker threads and the jobs that are ready for them. Once warm it allocates nothing.</summary>
internal sealed class JobScheduler : EngineModule<JobScheduler>
{
    private const int MaxWorkers = 7;

    // Each claim takes the lock, so small batches are joined until a thread has only about this many.
    private const int ClaimsPerThread = 4;

    private readonly object gate = new();
    private readonly Queue<JobNode> ready = new();
    private readonly Dictionary<Type, Stack<JobNode>> spare = [];
    private readonly List<TransformBatch> lent = [];
    private readonly Thread[] workers = new Thread[Math.Clamp(Environment.ProcessorCount - 1, 1, MaxWorkers)];
    private bool isClosing;

    public JobScheduler()
    {
        for (int i = 0; i < workers.Length; i++)
            (workers[i] = new Thread(Work) { IsBackground = true, Name = "Job worker" }).Start();
    }

    public int WorkerCount => workers.Length;

    public JobHandle Schedule<T>(in T job, int count, int batchSize, ReadOnlySpan<JobHandle> after)
        where T : struct, IParallelJob
    {
        lock (gate)
        {
            var node = SpareOf(typeof(JobNode<T>)).TryPop(out var used) ? (JobNode<T>)used : new JobNode<T>();
            node.Job = job;
            node.Unfinished = node.Count = Math.Max(count, 0);
            node.NextIndex = 0;
            // With 7 workers, 10000 indexes and a batchSize of 64, this gives 10000 / (8 * 4) =
            // 312 indexes a claim. The extra one is for the thread that waits in Complete.
            node.BatchSize = Math.Max(Math.Max(batchSize, 1), count / ((workers.Length + 1) * ClaimsPerThread));
            // Made before Release, since a job with no indexes finishes in there and its node is
            // retired at once.
            var handle = new JobHandle(node);
            foreach (var earlier in after)
            {
                earlier.Pending?.Dependents.Add(node);
                // The earlier job cannot finish between these two lines, as Finish too runs under
                // gate. WaitingFor needs no reset: a used node had to reach zero before it could
                // run.
                node.WaitingFor += earlier.IsCompleted ? 0 : 1;
            }
            if (node.WaitingFor == 0)
                Release(node);
            return handle;
        }
    }

    public void Lend(TransformBatch batch) => lent.Add(batch);

    public void Complete(JobHandle handle)
    {
        // The waiting thread helps with whatever is ready, not just the job it waits for.
        while (Claim(handle, out var node, out int from, out int to))
            Run(node, from, to);
        if (MainThread.IsCurrent)
            lent.RemoveAll(static batch => batch.WriteBackIfDone());
    }

    protected internal override void Shutdown()
    {
        lock (gate)
        {
            isClosing = true;
            Monitor.PulseAll(gate);
        }
        // Joined outside the lock, which the workers need to see isClosing and leave.
        Array.ForEach(workers, worker => worker.Join());
    }

    private Stack<JobNode> SpareOf(Type type) => spare.TryGetValue(type, out var nodes) ? nodes : spare[type] = new();

    private void Work()
    {
        while (Claim(until: null, out var node, out int from, out int to))
            Run(node, from, to);
    }

    private bool Claim(JobHandle? until, out JobNode node, out int from, out int to)
    {
        lock (gate)
        {
            while (!(until?.IsCompleted ?? isClosing))
            {
                if (ready.TryPeek(out node!))
                {
                    from = node.NextIndex;
                    node.NextIndex = to = from + Math.Min(node.BatchSize, node.Count - from);
                    // The node stays at the head until its last range is claimed, so threads can
                    // share it: 100 indexes in batches of 40 go out as 0-40, 40-80 and 80-100.
                    if (to == node.Count)
                        ready.Dequeue();
                    return true;
                }
                Monitor.Wait(gate);
            }
        }
        (node, from, to) = (null!, 0, 0);
        return false;
    }

    private void Run(JobNode node, int from, int to)
    {
        try
        {
            node.Execute(from, to);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        lock (gate)
        {
            // Reached after an exception too: the rest of that range is skipped but counts as
            // done, so dependents and waiting threads are not stuck.
            node.Unfinished -= to - from;
            if (node.Unfinished == 0)
                Finish(node);
        }
    }

    private void Release(JobNode node)
    {
        if (node.Count == 0)
            Finish(node);
        else
            ready.Enqueue(node);
        Monitor.PulseAll(gate);
    }

    private void Finish(JobNode node)
    {
        foreach (var dependent in node.Dependents)
            if (--dependent.WaitingFor == 0)
                Release(dependent);
        // Must follow the loop, because it clears Dependents.
        node.Retire();
        SpareOf(node.GetType()).Push(node);
        Monitor.PulseAll(gate);
    }
}
