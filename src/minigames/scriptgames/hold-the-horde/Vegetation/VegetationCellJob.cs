/*
 * Copies chunk centres and sizes into arrays, then tests each chunk against the camera's planes in
 * a parallel pass. CreateJob hands this proxy to the manager, CreateJobHandle reads the planes and
 * schedules the pass, and OnJobCompleted gives the flags to the listeners. InitNativeData has to
 * run first. Passes write into one shared result array, so a listener must use the flags at once
 * or copy them.
 */
namespace xqhorde;

/// <summary>Culls the vegetation chunks against a camera's view on the worker threads.</summary>
/// <param name="jobs">The manager that schedules and delivers the job, looked up at each use.</param>
public sealed class VegetationCellJob(Func<JobHandleManger?> jobs) : JobHandleManger.IJobProxy
{
    private const int ChunksPerJob = 16;

    private Vector3[]? m_chunkPosWS;
    private Bounds[]? m_bounds;
    private int[]? m_cullingResults;
    private Camera? m_camera;
    private Vector4[] frustrumPlanes = [];

    public event Action<int[]>? OnCompleteJobAction;

    public void InitNativeData(List<Vector3> centers, List<Vector3> sizes, Camera camera)
    {
        m_chunkPosWS = new Vector3[centers.Count];
        m_cullingResults = new int[centers.Count];
        m_bounds = new Bounds[centers.Count];
        // The shorter list ends the copy: with 5 centres and 3 sizes, chunks 3 and 4 keep a zero
        // position and an empty box.
        for (int i = 0; i < Math.Min(centers.Count, sizes.Count); i++)
        {
            m_chunkPosWS[i] = centers[i];
            m_bounds[i] = new Bounds(centers[i], sizes[i]);
        }
        m_camera = camera;
        frustrumPlanes = new Vector4[Frustum.PlaneCount];
    }

    public void CreateJob() => jobs()?.ExecuteJob(this);

    public JobHandle CreateJobHandle()
    {
        // Before InitNativeData and after DisposeData there is nothing to cull, so an empty handle
        // goes back.
        if (m_camera is null || m_chunkPosWS is null || m_cullingResults is null || m_bounds is null)
            return default;
        // Each pass has planes of its own, which the job alone holds.
        var planes = new Vector4[Frustum.PlaneCount];
        var frustum = m_camera.Frustum;
        for (int i = 0; i < Frustum.PlaneCount; i++)
        {
            var plane = frustum[i];
            frustrumPlanes[i] = planes[i] = new Vector4(plane.Normal, plane.D);
        }
        var job = new ChunkCullingJob
        {
            m_frustumPlanes = planes,
            m_chunkPosWS = m_chunkPosWS,
            m_cullResults = m_cullingResults,
            m_bounds = m_bounds,
        };
        return Jobs.ScheduleParallel(job, m_chunkPosWS.Length, ChunksPerJob);
    }

    public void OnJobCompleted()
    {
        if (m_cullingResults is not null)
            OnCompleteJobAction?.Invoke(m_cullingResults);
    }

    public void OnCompleteJob() => jobs()?.CompleteJob(this);

    public void DisposeData()
    {
        // The manager lets go of the job before the arrays are dropped.
        jobs()?.RemoveJob(this);
        (m_cullingResults, m_bounds, m_chunkPosWS) = (null, null, null);
    }
}
