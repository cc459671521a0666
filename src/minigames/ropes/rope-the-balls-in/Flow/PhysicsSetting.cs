namespace DaruRarEreva;

/// <summary>
/// The game's layers, and the flat world's settings while the game is open: strong gravity, and balls of the two
/// layers passing through one another. The entry lays them over the host's, which come back when the game closes.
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

    /// <summary>Looks the game's layers up by name.</summary>
    public static void Init()
    {
        DefaultLayer = Layers.Number("Default");
        (L12Layer, L13Layer, L14Layer) = (Layers.Number("L12"), Layers.Number("L13"), Layers.Number("L14"));
        (L15Layer, L16Layer) = (Layers.Number("L15"), Layers.Number("L16"));
    }

    /// <summary>The flat world as the game plays in it, made from the host's: a ball collides only with balls of its own layer.</summary>
    public static PhysicsSettings Over(PhysicsSettings host) =>
        host with
        {
            Gravity = new Vector3(0, Gravity, 0),
            Layers = host.Layers.Ignoring(Layers.Number("L12"), Layers.Number("L13")),
        };

    /// <summary>Whether an object is a ball by its layer.</summary>
    public static bool IsBallLayer(int layer) => layer == L12Layer || layer == L13Layer;

    public static int Mask(params int[] layers) => layers.Aggregate(0, (mask, layer) => mask | (1 << layer));
}
