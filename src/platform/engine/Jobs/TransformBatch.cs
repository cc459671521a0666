namespace Krin.Engine;

/// <summary>Transforms for jobs to read and move. Jobs skip empty and destroyed places. A change to the batch first completes its jobs.</summary>
public sealed class TransformBatch(int capacity = 0)
{
    private readonly List<Transform?> transforms = new(capacity);
    private TransformPose[] poses = [];
    private bool isLent;

    public int Count => transforms.Count;

    internal JobHandle LastJob { get; set; }

    public Transform? this[int index]
    {
        get => transforms[index];
        set => Settled()[index] = value;
    }

    public void Add(Transform? transform) => Settled().Add(transform);

    /// <summary>The last one takes the freed place.</summary>
    public void RemoveAtSwapBack(int index)
    {
        this[index] = transforms[^1];
        transforms.RemoveAt(Count - 1);
    }

    public void Clear() => Settled().Clear();

    /// <summary>Jobs that follow each other before a completion share one set of poses.</summary>
    internal TransformPose[] Lend()
    {
        if (isLent)
            return poses;
        if (poses.Length < Count)
            poses = new TransformPose[transforms.Capacity];
        for (int i = 0; i < Count; i++)
            poses[i].ReadFrom(transforms[i]);
        isLent = true;
        JobScheduler.Instance.Lend(this);
        return poses;
    }

    internal bool WriteBackIfDone()
    {
        if (!LastJob.IsCompleted)
            return false;
        for (int i = 0; i < Count; i++)
            poses[i].WriteTo(transforms[i]);
        isLent = false;
        return true;
    }

    private List<Transform?> Settled()
    {
        if (isLent)
            LastJob.Complete();
        return transforms;
    }
}
