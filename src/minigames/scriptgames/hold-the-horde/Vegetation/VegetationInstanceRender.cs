namespace xqhorde;

/// <summary>
/// Draws the map's vegetation: the items of the chunks in view at the current level of detail, less those over
/// which a downward probe finds something of the cull layer, one instanced draw per mesh and material.
/// </summary>
public sealed partial class VegetationInstanceRender : Component
{
    public const int Off = -1;

    public InstanceData? m_instanceData;
    public Vector3 m_objectRotation = new(40, 0, 0);
    public LayerMask m_cullLayer;
    public int[] m_slg_lod_layer = [];
    public bool m_enable_optimization = true;
    public float m_update_distance_threshold = 0.05f;

    private readonly Dictionary<int, Dictionary<int, List<ItemData>>> m_lod_chunk_dict = [];
    private readonly List<Vector3> m_chunkPosLst = [];
    private readonly List<Vector3> m_chunkSizeLst = [];
    private List<ItemData> m_collect_visible_itemLst = [];
    private List<InstanceRenderData> m_instanceRenderQueue = [];
    private Camera? m_camera;
    private int m_curLod;
    private Quaternion m_rot = Quaternion.Identity;
    private Vector3 m_lastCameraPos = new(float.PositiveInfinity);
    private VegetationCellJob? m_cellJob;
    private Camera? culledCamera;
    private RaycastJob? m_rayCastJob;

    public static VegetationInstanceRender? Instance => SoleInstance<VegetationInstanceRender>.Current;

    public int CurLod
    {
        get => m_curLod;
        set => m_curLod = value;
    }

    public Camera? RenderCamera
    {
        get => m_camera;
        set => m_camera = value;
    }

    public InstanceData InstanceData
    {
        set => m_instanceData = value;
    }

    public IReadOnlyList<ItemData> VisibleItems => m_collect_visible_itemLst;
    public IReadOnlyList<InstanceRenderData> RenderQueue => m_instanceRenderQueue;

    private bool IsSetUp => m_cellJob is not null && m_rayCastJob is not null;
    private bool IsDrawing => IsSetUp && m_camera is not null && m_curLod >= 0;

    /// <summary>Selects the first level whose threshold reaches the value; none switches the vegetation off.</summary>
    public void LODChange(int pre, int cur) => m_curLod = Array.FindIndex(m_slg_lod_layer, limit => limit >= cur);

    protected override void OnCreate()
    {
        if (m_instanceData is null)
            return;
        IndexAsset(m_instanceData);
        this.InstallJobs();
        (m_cellJob, m_rayCastJob) = (new VegetationCellJob(this.JobsInScope), new RaycastJob(this.JobsInScope));
        (m_collect_visible_itemLst, m_instanceRenderQueue) = ([], []);
        m_rot = Quaternion.Euler(m_objectRotation);
        SoleInstance<VegetationInstanceRender>.Claim(this, SingletonOptions.Latest);
    }

    protected override void OnEnable()
    {
        if (!IsSetUp)
            return;
        m_cellJob!.OnCompleteJobAction -= OnCulled;
        m_cellJob.OnCompleteJobAction += OnCulled;
        m_rayCastJob!.OnCompleteJobAction -= OnProbed;
        m_rayCastJob.OnCompleteJobAction += OnProbed;
    }

    protected override void OnDisable()
    {
        if (!IsSetUp)
            return;
        m_cellJob!.OnCompleteJobAction -= OnCulled;
        m_rayCastJob!.OnCompleteJobAction -= OnProbed;
    }

    protected override void OnFirstFrame()
    {
        if (!IsSetUp)
            return;
        m_camera ??= Camera.Main;
        m_rayCastJob!.InitNativeData(m_cullLayer);
    }

    protected override void OnFrame()
    {
        if (!IsDrawing)
            return;
        // A camera given later, or another one, is culled against from then on.
        if (culledCamera != m_camera && this.JobsInScope()?.IsOutstanding(m_cellJob!) != true)
            m_cellJob!.InitNativeData(m_chunkPosLst, m_chunkSizeLst, culledCamera = m_camera!);
        if (CameraHasMoved())
            m_cellJob!.CreateJob();
        m_rayCastJob!.CreateJob(m_collect_visible_itemLst);
        foreach (var batch in m_instanceRenderQueue)
            batch.Draw(Owner.Layer);
    }

    protected override void OnLateFrame()
    {
        if (IsDrawing)
            this.JobsInScope()?.OnLateUpdate();
    }

    protected override void OnDestroy()
    {
        m_cellJob?.DisposeData();
        m_rayCastJob?.DisposeData();
        SoleInstance<VegetationInstanceRender>.Release(this, SingletonOptions.Latest);
    }

    private void IndexAsset(InstanceData asset)
    {
        foreach (var level in asset.m_lodDataLst)
            m_lod_chunk_dict[level.m_lodIndex] = level.m_chunkDataLst.ToDictionary(
                chunk => chunk.m_chunkIndex,
                chunk => chunk.m_itemDataLst
            );
        if (asset.m_lodDataLst is not [var first, ..])
            return;
        foreach (var chunk in first.m_chunkDataLst)
        {
            m_chunkPosLst.Add(new Vector3(chunk.m_chunkPosition.X, 0, chunk.m_chunkPosition.Y));
            m_chunkSizeLst.Add(asset.m_chunkSize);
        }
    }

    /// <summary>
    /// Whether the camera is a threshold away from where it stood at the last culling. The reference moves only
    /// when a culling is asked for, so that a camera creeping along in small steps is culled again in time.
    /// </summary>
    private bool CameraHasMoved()
    {
        var position = m_camera!.Transform.Position;
        if (!m_enable_optimization || m_instanceRenderQueue.Count == 0)
        {
            m_lastCameraPos = position;
            return true;
        }
        if (Vector3.Distance(position, m_lastCameraPos) < m_update_distance_threshold)
            return false;
        m_lastCameraPos = position;
        return true;
    }
}
