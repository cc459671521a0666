namespace DaruRarEreva;

/// <summary>
/// The game's layers, and the flat world's settings while the game is open: strong gravity, and balls of the two
/// layers passing through one another. The entry lays them over the host's, which come back when the game closes.
/// </summary>
public static class PhysicsSetting
{
    private const float Gravity = -30;

    // The game's layers, by their names: a name keeps its number for the process, so each read finds the same one.
    public static int DefaultLayer => Layers.Number("Default");
    public static int L12Layer => Layers.Number("L12");
    public static int L13Layer => Layers.Number("L13");
    public static int L14Layer => Layers.Number("L14");
    public static int L15Layer => Layers.Number("L15");
    public static int L16Layer => Layers.Number("L16");

    /// <summary>The flat world as the game plays in it, made from the host's: a ball collides only with balls of its own layer.</summary>
    public static PhysicsSettings Over(PhysicsSettings host) =>
        host with
        {
            Gravity = new Vector3(0, Gravity, 0),
            Layers = host.Layers.Ignoring(L12Layer, L13Layer),
        };

    /// <summary>Whether an object is a ball by its layer.</summary>
    public static bool IsBallLayer(int layer) => layer == L12Layer || layer == L13Layer;

    public static int Mask(params int[] layers) => layers.Aggregate(0, (mask, layer) => mask | (1 << layer));
}
