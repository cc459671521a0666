namespace AzMultiMaze;

/// <summary>
/// The contacts the maze switches off while it is open: the chains' links touch neither the maze nor each other. The
/// entry lays them over the host's settings, which come back at the close.
/// </summary>
public static class PhysicsSetting
{
    public const int DefaultLayer = 0;
    public const int ChainSegmentLayer = 13;

    /// <summary>The settings with the chains' contacts switched off.</summary>
    public static EngineSettings Over(EngineSettings settings) =>
        settings.Ignoring3D(ChainSegmentLayer, DefaultLayer).Ignoring3D(ChainSegmentLayer, ChainSegmentLayer);
}
