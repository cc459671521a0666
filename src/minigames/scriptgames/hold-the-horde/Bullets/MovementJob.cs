namespace xqhorde;

/// <summary>The bullets' movement for one frame, finished before the frame's update returns.</summary>
/// <param name="jobs">The manager that schedules and delivers the job, looked up at each use.</param>
public sealed class MovementJob(Func<JobHandleManger?> jobs) : JobHandleManger.IJobProxy
{
    private const int BulletsPerJob = 32;

    private Vector3[] _bulletPositions = [];
    private float[] _bulletSpeed = [];
    private Vector3[] _bulletforwards = [];
    private int _batchCount;

    public event Action<Vector3[]>? OnCompleteJobAction;

    /// <param name="batchCount">How many slots, from the first, are moved; never more than the arrays hold.</param>
    public void InitNativeData(Vector3[] positions, float[] speed, Vector3[] forwards, int batchCount) =>
        (_bulletPositions, _bulletSpeed, _bulletforwards, _batchCount) = (
            positions,
            speed,
            forwards,
            Math.Clamp(batchCount, 0, positions.Length)
        );

    public void CreateJob() => jobs()?.ExecuteJob(this);

    public JobHandle CreateJobHandle()
    {
        var job = new BulletMovementJob
        {
            Positions = _bulletPositions,
            Forwards = _bulletforwards,
            Speed = _bulletSpeed,
            DeltaTime = Time.Delta,
        };
        var handle = Jobs.ScheduleParallel(job, _batchCount, BulletsPerJob);
        handle.Complete();
        return handle;
    }

    public void OnJobCompleted() => OnCompleteJobAction?.Invoke(_bulletPositions);
}
