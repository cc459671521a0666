namespace Krin.Engine;

/// <summary>What is fixed for a whole run.</summary>
public sealed record EngineOptions
{
    /// <summary>The folder that the program may write to.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The packaged, read-only folder.</summary>
    public required string PackageFolder { get; init; }

    /// <summary>Whether all clocks and local loads follow the frames, so that a run repeats exactly.</summary>
    public bool IsRepeatable { get; init; }

    public int Seed { get; init; }
}
