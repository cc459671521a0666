namespace Krin.Content.Battle;

/// <summary>Where the twelve layout positions stand on the field: two sides of a front and a back row of three.</summary>
public static class Slots
{
    public const float Spacing = 2.3f;
    public const float FrontRow = 1.9f;
    public const float BackRow = 4.5f;

    /// <summary>Positions 0 to 5 are the player's side, below; 6 to 11 the enemy's, above.</summary>
    public static Vector3 Of(int position)
    {
        bool isUp = position >= 6;
        int local = position % 6;
        bool isBack = local >= 3;
        float x = (local % 3 - 1) * Spacing * (isBack ? 0.92f : 1);
        float z = (isBack ? BackRow : FrontRow) * (isUp ? 1 : -1);
        // The back row stands between the front row's gaps, so that nobody hides behind another.
        x += isBack ? Spacing * 0.18f * (isUp ? -1 : 1) : 0;
        return new Vector3(x, 0, z);
    }

    /// <summary>Each side faces the other.</summary>
    public static float Yaw(int position) => position >= 6 ? 180 : 0;

    /// <summary>Nearer nodes draw later and stand larger.</summary>
    public static int Order(int position) =>
        position switch
        {
            >= 3 and <= 5 => 1,
            <= 2 => 3,
            >= 6 and <= 8 => 7,
            _ => 10,
        };
}
