namespace ZoduZiDezER;

/// <summary>The game's physics layers.</summary>
public static class LayerUtily
{
    public const int WallLayer = 12;
    public const int PlayerLayer = 13;
    public const int MapObjectLayer = 14;
    public const int LineLayer = 15;
    public const int NpcLayer = 16;

    /// <summary>Bullets share the layer of the people of the level, so that they pass their own gun man.</summary>
    public const int BulletLayer = 16;
}
