namespace Krin.Engine;

/// <summary>Stands for a scheduled job and all that it waits for. The default handle is complete.</summary>
public readonly struct JobHandle
{
    private readonly JobNode? node;
    private readonly int use;

    internal JobHandle(JobNode node) => (this.node, use) = (node, node.Use);

    public bool IsCompleted => Pending is null;

    /// <summary>Nodes are pooled: one that has moved on to its next use has finished this one.</summary>
    internal JobNode? Pending => node?.Use == use ? node : null;

    /// <summary>Works along until the job is done, then writes back the transforms that finished jobs have moved.</summary>
    public void Complete() => JobScheduler.Existing?.Complete(this);
}
