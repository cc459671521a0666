namespace Krin.Content.LayTheRails;

/// <summary>What stands round a board: trees, firs, rocks and houses, each a template that a level file may name.</summary>
internal static class Scenery
{
    public const string TreeName = "Tree";
    public const string FirName = "Fir";
    public const string RockName = "Rock";
    public const string HouseName = "House";

    public static readonly string[] Names = [TreeName, FirName, TreeName, RockName, FirName, HouseName];

    /// <summary>How far a figure reaches from its foot on the ground, turned any way, and how low and high it goes.</summary>
    public static (float Reach, float Low, float High) Extent(string name) =>
        name switch
        {
            TreeName => (0.85f, 0, 1.9f),
            FirName => (0.8f, 0, 2.05f),
            RockName => (0.45f, -0.12f, 0.46f),
            _ => (1.0f, 0, 1.5f),
        };

    public static Template Tree() => Props.Tree(Palette.Leaf).ToTemplate(TreeName);

    public static Template Fir() => Props.Fir(Palette.Pine).ToTemplate(FirName);

    public static Template Rock() => Props.Rock(Palette.Stone).ToTemplate(RockName);

    public static Template House() => Props.House(Palette.Red).ToTemplate(HouseName).Scaled(0.8f);
}
