namespace DaruRarEreva;

/// <summary>
/// The flat world's settings while the game is open: strong gravity, and balls of the two layers passing through one
/// another. <see cref="Reset"/> puts back what <see cref="Init"/> found.
/// </summary>
public static class PhysicsSetting
{
    private const float Gravity = -30;

    public static int DefaultLayer;
    public static int L12Layer;
    public static int L13Layer;
    public static int L14Layer;
    public static int L15Layer;
    public static int L16Layer;
    public static Vector2 s_defaultGravity;
    public static readonly List<bool> s_rawSetting = [];

    public static void Init()
    {
        DefaultLayer = Layers.Number("Default");
        (L12Layer, L13Layer, L14Layer) = (Layers.Number("L12"), Layers.Number("L13"), Layers.Number("L14"));
        (L15Layer, L16Layer) = (Layers.Number("L15"), Layers.Number("L16"));
        if (s_rawSetting.Count > 0)
            return;
        s_rawSetting.Add(World2D.IgnoresLayers(L12Layer, L13Layer));
        World2D.IgnoreLayers(L12Layer, L13Layer);
        s_defaultGravity = World2D.Gravity;
        World2D.Gravity = new Vector2(0, Gravity);
    }

    public static void Reset()
    {
        if (s_rawSetting.Count == 0)
            return;
        World2D.Gravity = s_defaultGravity;
        World2D.IgnoreLayers(L12Layer, L13Layer, s_rawSetting[0]);
        s_rawSetting.Clear();
    }

    /// <summary>Whether an object is a ball by its layer.</summary>
    public static bool IsBallLayer(int layer) => layer == L12Layer || layer == L13Layer;

    public static int Mask(params int[] layers) => layers.Aggregate(0, (mask, layer) => mask | (1 << layer));
}
