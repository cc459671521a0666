namespace BalloonGuard;

/// <summary>The layers of the game, looked up by name.</summary>
public static class LayerDefine
{
    public static readonly int LAYER_BALLOON = Layers.Number("L12");
    public static readonly int LAYER_TOUCH_SPRITE = Layers.Number("L13");
    public static readonly int LAYER_OBSTACLE = Layers.Number("L14");
    public static readonly int LAYER_END = Layers.Number("L15");
    public static readonly int LAYER_WALL = Layers.Number("L16");
}
