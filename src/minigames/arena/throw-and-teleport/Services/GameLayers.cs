namespace DeduzoviRodudi;

/// <summary>The layers and the tag that the game's collision tests name.</summary>
public static class GameLayers
{
    public const string BlockingTag = "tag15";

    /// <summary>The player's own body.</summary>
    public static int Player => Layers.Number("L12");

    /// <summary>The limbs of the player's rag doll.</summary>
    public static int PlayerLimbs => Layers.Number("L13");

    public static int Weapon => Layers.Number("L14");

    /// <summary>Enemies' bodies and limbs.</summary>
    public static int Enemy => Layers.Number("L15");

    /// <summary>Ground, walls and props.</summary>
    public static int Ground => Layers.Number("L16");

    /// <summary>The pairs that never meet while the game is open.</summary>
    public static IEnumerable<(int, int)> ApartPairs =>
        [
            (PlayerLimbs, Player),
            (PlayerLimbs, PlayerLimbs),
            (PlayerLimbs, Weapon),
            (PlayerLimbs, Enemy),
            (Enemy, Enemy),
        ];
}
