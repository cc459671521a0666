namespace Krin.Content.LayTheRails;

/// <summary>What stands round a board: trees, firs, rocks and houses, each a template that a level file may name.</summary>
internal static class Scenery
{
    public const string TreeName = "Tree";
    public const string FirName = "Fir";
    public const string RockName = "Rock";
    public const string HouseName = "House";

    public static readonly string[] Names = [TreeName, FirName, TreeName, RockName, FirName, HouseName];

    public static Template Tree() => Props.Tree(Palette.Leaf).ToTemplate(TreeName);

    public static Template Fir() => Props.Fir(Palette.Pine).ToTemplate(FirName);

    public static Template Rock() => Props.Rock(Palette.Stone).ToTemplate(RockName);

    public static Template House() => Props.House(Palette.Red).ToTemplate(HouseName).Scaled(0.8f);
}
