using Krin.Engine.Navigation;

namespace IslandWar;

/// <summary>
/// Keeps the island's navigation mesh current: over and over in the background, so that fallen barricades open their
/// way, and at once when a boat lands, so that its deck is ground to walk on in that very frame.
/// </summary>
public sealed class IslandNavMeshBuilder : Component
{
    private const float BoundsStep = 0.1f;

    public Transform? m_Tracked;

    /// <summary>Cliffs of 25 units and boats out on the water need more than the usual (80, 20, 80).</summary>
    public Vector3 m_Size = new(80, 20, 80);

    private readonly NavMesh m_NavMesh = new();
    private Operation? m_Operation;

    /// <summary>The islanders' agents: half a unit wide, eight tall, up slopes of 45 degrees.</summary>
    public static NavSettings Settings { get; } =
        new()
        {
            AgentRadius = 0.5f,
            AgentHeight = 8,
            MaxSlope = 45,
        };

    public void UpdateNavMesh(bool asyncUpdate)
    {
        var bounds = Bounds;
        if (asyncUpdate)
            m_Operation = m_NavMesh.BuildInBackground(Settings, bounds);
        else
            m_NavMesh.Build(Settings, bounds);
    }

    protected override void OnEnable()
    {
        m_Tracked ??= Transform;
        m_NavMesh.Register();
        UpdateNavMesh(asyncUpdate: false);
    }

    protected override void OnFirstFrame() => StartRoutine(RebuildForever());

    protected override void OnDisable() => m_NavMesh.Unregister();

    /// <summary>Centred on the tracked object, in steps of a tenth of the size, so that small moves keep the same bounds.</summary>
    private Bounds Bounds => NavMesh.SnappedBounds(m_Tracked!.Position, m_Size, BoundsStep);

    private IEnumerator RebuildForever()
    {
        while (true)
        {
            UpdateNavMesh(asyncUpdate: true);
            yield return m_Operation;
        }
    }
}
