namespace DeriRovoz;

/// <summary>The game's physics layers, looked up by name once.</summary>
public static class LayerDefine
{
    public static readonly int LAYER_Default = Layers.Number("Default");

    /// <summary>Walkable platforms: "on a platform" casts against it.</summary>
    public static readonly int LAYER_Plane = Layers.Number("L12");

    /// <summary>The player's man; the game's triggers react to it alone.</summary>
    public static readonly int LAYER_PLAYER = Layers.Number("L13");

    public static readonly int LAYER_AI = Layers.Number("L14");

    /// <summary>The push stick.</summary>
    public static readonly int LAYER_Weapon = Layers.Number("L15");

    public static readonly int LAYER_Prop = Layers.Number("L16");

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
            mask |= 1 << layer;
        return mask;
    }
}
