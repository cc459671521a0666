namespace AzMultiMaze;

/// <summary>
/// The contacts the maze switches off while it is open: the chains' links touch neither the maze nor each other.
/// What the world did before is kept and put back at the close.
/// </summary>
public sealed class PhysicsSetting
{
    public const int DefaultLayer = 0;
    public const int ChainSegmentLayer = 13;

    private readonly List<IgnoredLayers3D> m_rawSetting =
    [
        new(ChainSegmentLayer, DefaultLayer, true),
        new(ChainSegmentLayer, ChainSegmentLayer, true),
    ];

    public void Reset()
    {
        foreach (var setting in m_rawSetting)
            setting.Reset();
        m_rawSetting.Clear();
    }
}
