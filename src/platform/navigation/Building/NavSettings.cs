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

    /// <summary>Why the mesh's geometry cannot take these settings, if a measure is no usable number.</summary>
    internal string? Fault()
    {
        foreach (
            var (name, value) in (ReadOnlySpan<(string, float)>)
                [
                    (nameof(AgentRadius), AgentRadius),
                    (nameof(AgentHeight), AgentHeight),
                    (nameof(MaxSlope), MaxSlope),
                    (nameof(StepHeight), StepHeight),
                ]
        )
        {
            if (!Physics.Sane.Is(value))
                return $"a navigation mesh cannot be built with {name} = {value}, which is no usable number";
        }
        return null;
    }
}
