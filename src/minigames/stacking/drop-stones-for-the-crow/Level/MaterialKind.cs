namespace CrowDrinkWater;

/// <summary>The kinds of material that a crow can carry, as the level table numbers them.</summary>
public static class MaterialKind
{
    public const int Stone = 0;
    public const int Screw = 1;
    public const int Sponge = 2;

    /// <summary>How many kinds there are, and so how many icons a button rolls through.</summary>
    public const int Kinds = 3;
}
