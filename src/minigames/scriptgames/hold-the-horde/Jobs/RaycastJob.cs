namespace xqhorde;

/// <summary>A batch of downward rays, one per vegetation item, to find the items that something stands over.</summary>
/// <param name="jobs">The manager that schedules and delivers the job, looked up at each use.</param>
public sealed class RaycastJob(Func<JobHandleManger?> jobs) : JobHandleManger.IJobProxy
{
    public const int MAX_DRAW_NUM = 1024;
    private const float RayHeight = 10f;
    private const float RayLength = 100f;
    private const int RaysPerJob = 16;

    private RayRequest[]? m_rayCastCommands;
    private RayHit[]? m_rayCastResults;
    private List<ItemData> m_collect_itemDatas = [];
    private LayerMask m_cullLayer;
    private int m_lst_count = -1;

    public event Action<RayHit[]>? OnCompleteJobAction;

    public List<ItemData> Collect_ItemDatas
    {
        get => m_collect_itemDatas;
        set => m_collect_itemDatas = value;
    }

    public int LstCount => m_lst_count;

    public void InitNativeData(LayerMask cullLayer)
    {
        m_rayCastCommands = new RayRequest[MAX_DRAW_NUM];
        m_rayCastResults = new RayHit[MAX_DRAW_NUM];
        m_cullLayer = cullLayer;
    }

    public void CreateJob(List<ItemData> items)
    {
        m_collect_itemDatas = items;
        jobs()?.ExecuteJob(this);
    }

    /// <summary>With no items nothing is cast, and the delivery hands out the previous results.</summary>
    public JobHandle CreateJobHandle()
    {
        m_lst_count = m_collect_itemDatas.Count;
        if (m_lst_count < 1 || m_rayCastCommands is null || m_rayCastResults is null)
            return default;
        int probed = Math.Min(m_lst_count, MAX_DRAW_NUM);
        for (int i = 0; i < probed; i++)
        {
            var at = m_collect_itemDatas[i].m_posWS;
            m_rayCastCommands[i] = new RayRequest(
                new Ray(new Vector3(at.X, RayHeight, at.Y), Vector3.Down),
                RayLength,
                m_cullLayer
            );
        }
        return RayBatch.Schedule(m_rayCastCommands, m_rayCastResults, MAX_DRAW_NUM, RaysPerJob);
    }

    public void OnJobCompleted()
    {
        if (m_rayCastResults is not null)
            OnCompleteJobAction?.Invoke(m_rayCastResults);
    }

    public void OnCompleteJob() => jobs()?.CompleteJob(this);

    public void DisposeData()
    {
        jobs()?.RemoveJob(this);
        (m_rayCastCommands, m_rayCastResults) = (null, null);
    }
}
