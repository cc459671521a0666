namespace CrowDrinkWater;

/// <summary>What a material does on its way into a vessel, beside the change of the levels.</summary>
[Flags]
public enum MaterialEffect
{
    None = 0,

    /// <summary>It dissolves as it crosses the surface line.</summary>
    Dissolves = 1,

    /// <summary>A sponge swells as it crosses the surface line.</summary>
    Swells = 2,

    /// <summary>A sponge soaked up poison and plugs what it landed in with a hard block.</summary>
    Plugs = 4,
}
