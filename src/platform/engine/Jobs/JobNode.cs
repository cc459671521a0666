/*
 * Keeps one scheduled job and its progress in an object that is used again. The scheduler hands
 * index ranges to Execute and, when the last is done, calls Retire, which empties the node and
 * raises Use to mark that run as over.
 */
namespace Krin.Engine;

/// <summary>A scheduled job. All but <see cref="Execute"/> and <see cref="Use"/> is guarded by the scheduler's lock.</summary>
internal abstract class JobNode
{
    private volatile int use;

    public int Use => use;
    public int Count { get; set; }
    public int BatchSize { get; set; }
    public int NextIndex { get; set; }
    public int Unfinished { get; set; }
    public int WaitingFor { get; set; }
    public List<JobNode> Dependents { get; } = [];

    public abstract void Execute(int from, int to);

    public virtual void Retire()
    {
        Dependents.Clear();
        use++;
    }
}

internal sealed class JobNode<T> : JobNode
    where T : struct, IParallelJob
{
    public T Job { get; set; }

    public override void Execute(int from, int to)
    {
        // The whole range runs on one copy, so what a job writes to its own fields lasts until the
        // range ends and never reaches the node.
        var job = Job;
        for (int index = from; index < to; index++)
            job.Execute(index);
    }

    public override void Retire()
    {
        Job = default;
        base.Retire();
    }
}
