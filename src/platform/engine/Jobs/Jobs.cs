namespace Krin.Engine;

/// <summary>Runs struct jobs on worker threads, each after those it is told to wait for. A job that throws is logged.</summary>
public static class Jobs
{
    private const int PosesPerBatch = 64;

    public static int WorkerCount => JobScheduler.Instance.WorkerCount;

    public static JobHandle Schedule<T>(in T job, JobHandle after = default)
        where T : struct, IJob => ScheduleParallel(new Single<T>(job), 1, 1, after);

    /// <param name="batchSize">The fewest indexes that are worth a thread's while.</param>
    public static JobHandle ScheduleParallel<T>(in T job, int count, int batchSize, JobHandle after = default)
        where T : struct, IParallelJob => JobScheduler.Instance.Schedule(job, count, batchSize, [after]);

    /// <summary>The job works on copies of the poses; those it changes reach the transforms when it is completed.</summary>
    public static JobHandle ScheduleTransforms<T>(in T job, TransformBatch transforms, JobHandle after = default)
        where T : struct, ITransformJob
    {
        var poses = transforms.Lend();
        return transforms.LastJob = JobScheduler.Instance.Schedule(
            new OverPoses<T>(job, poses),
            transforms.Count,
            PosesPerBatch,
            [after, transforms.LastJob]
        );
    }

    public static JobHandle Combine(params ReadOnlySpan<JobHandle> handles) =>
        JobScheduler.Instance.Schedule(default(Nothing), 0, 1, handles);

    private struct Single<T>(T job) : IParallelJob
        where T : struct, IJob
    {
        public void Execute(int index) => job.Execute();
    }

    private struct OverPoses<T>(T job, TransformPose[] poses) : IParallelJob
        where T : struct, ITransformJob
    {
        public void Execute(int index)
        {
            if (poses[index].IsPresent)
                job.Execute(index, ref poses[index]);
        }
    }

    private readonly struct Nothing : IParallelJob
    {
        public void Execute(int index) { }
    }
}
