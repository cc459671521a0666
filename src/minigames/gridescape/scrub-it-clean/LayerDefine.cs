namespace Chores;

/// <summary>The physics layers of the scenes: what can be cleaned, and what the tool may only slide on.</summary>
public static class LayerDefine
{
    public static readonly int LAYER_DIRTY = Layers.Number("L12");
    public static readonly int LAYER_FLOOR = Layers.Number("L13");

    public static int DirtyMask => 1 << LAYER_DIRTY;
    public static int PointerMask => (1 << LAYER_DIRTY) | (1 << LAYER_FLOOR);
}
