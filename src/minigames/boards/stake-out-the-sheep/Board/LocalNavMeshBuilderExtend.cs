using Krin.Engine.Navigation;

namespace ZazeZizOzido;

/// <summary>
/// Keeps the level's navigation mesh built over a box around the tracked object, one background build after another,
/// so that a planted stake cuts the walkable ground within a build.
/// </summary>
public sealed class LocalNavMeshBuilderExtend : Component
{
    /// <summary>The bounds move in steps of this share of the size, so that small moves keep the same bounds.</summary>
    private const float BoundsStep = 0.1f;

    /// <summary>The characters' agents: a radius of 0.107, no step up and no slope.</summary>
    public static NavSettings Settings { get; } =
        new()
        {
            AgentType = PreDataModel.EnemySheepNavID,
            AgentRadius = 0.107f,
            StepHeight = 0.001f,
            MaxSlope = 0,
        };

    public Transform? m_Tracked;
    public Vector3 m_Size = new(80, 20, 80);
    public bool IsZazeZizOzidoProject;

    private readonly NavMesh m_NavMesh = new();
    private Operation? m_Operation;

    public Bounds BuildBounds => NavMesh.SnappedBounds(m_Tracked?.Position ?? Transform.Position, m_Size, BoundsStep);

    public void UpdateNavMesh(bool asyncUpdate)
    {
        if (asyncUpdate)
            m_Operation = m_NavMesh.BuildInBackground(Settings, BuildBounds);
        else
        {
            m_NavMesh.Build(Settings, BuildBounds);
            m_NavMesh.Prepare();
        }
    }

    /// <summary>The kind of agent of that name: this game's agents are of one kind.</summary>
    public int GetNavMeshAgentID(string name) => IsZazeZizOzidoProject && name.Length > 0 ? Settings.AgentType : 0;

    protected override void OnEnable()
    {
        m_Tracked ??= Transform;
        m_NavMesh.Register();
        UpdateNavMesh(asyncUpdate: false);
    }

    protected override void OnFirstFrame() => StartRoutine(KeepBuilding());

    protected override void OnDisable() => m_NavMesh.Unregister();

    private IEnumerator KeepBuilding()
    {
        while (true)
        {
            UpdateNavMesh(asyncUpdate: true);
            yield return m_Operation;
        }
    }
}
