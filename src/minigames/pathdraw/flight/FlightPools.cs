using VirOzurur;

namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>How the flight games' pools differ from the kit's.</summary>
public static class FlightPools
{
    /// <summary>Effects and roles are made and kept under the pool's own root, and an item without a template gives nothing.</summary>
    public static PrefabPoolOptions Options { get; } =
        new()
        {
            UsesOwnRoot = true,
            SkipsMissingTemplate = true,
            ItemKeepsTellList = true,
        };
}
