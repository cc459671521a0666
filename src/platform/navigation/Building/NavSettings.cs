namespace Krin.Engine.Navigation;

/// <summary>The walker that a navigation mesh is built for.</summary>
[Saveable]
public sealed record NavSettings
{
    /// <summary>Agents of this kind walk on the mesh; meshes of other kinds are for walkers of other sizes.</summary>
    public int AgentType { get; init; }

    /// <summary>How far the mesh keeps from walls and drops.</summary>
    public float AgentRadius { get; init; } = 0.5f;

    /// <summary>An obstacle or a volume that is further above the ground than this does not count.</summary>
    public float AgentHeight { get; init; } = 2;

    /// <summary>In degrees.</summary>
    public float MaxSlope { get; init; } = 45;

    public float StepHeight { get; init; } = 0.4f;
}
