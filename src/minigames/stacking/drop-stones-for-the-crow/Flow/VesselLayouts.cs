namespace CrowDrinkWater;

/// <summary>Which vessels a level type plays with, as <see cref="MyGameManager.isduoguan"/> numbers them.</summary>
public static class VesselLayouts
{
    /// <summary>The player's bottle only; the rival's bottle keeps what its scene gives it.</summary>
    public const int OneBottle = 0;

    public const int TwoBottles = 1;

    /// <summary>Each side its own two-tube vessel, and the player chooses a tube.</summary>
    public const int TwoVessels = 2;

    /// <summary>Two bottles whose water is evened out after every drop.</summary>
    public const int LinkedBottles = 3;

    /// <summary>One shared two-tube vessel: the player drops into tube B, the rival into tube A.</summary>
    public const int SharedPlayerB = 4;

    /// <summary>One shared two-tube vessel: the player drops into tube A, the rival into tube B.</summary>
    public const int SharedPlayerA = 5;

    /// <summary>The level type whose crows step aside after each drop in their own way.</summary>
    public const int SteppingType = 3;

    /// <summary>The layout of a level type; a type outside the table leaves the layout as it was.</summary>
    public static int LayoutOf(int typenum, int current) =>
        typenum switch
        {
            6 or 7 => TwoVessels,
            < 3 and >= 0 or 11 or 12 => OneBottle,
            >= 3 and <= 5 or 13 => TwoBottles,
            8 => LinkedBottles,
            9 => SharedPlayerB,
            10 => SharedPlayerA,
            _ => current,
        };

    public static bool HasTubes(int layout) => layout is TwoVessels or SharedPlayerB or SharedPlayerA;

    public static bool IsShared(int layout) => layout is SharedPlayerB or SharedPlayerA;
}
