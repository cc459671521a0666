/*
 * Builds the surroundings of a level as one template, sized by the level's length. City, Island
 * and Desert differ only in the name, colours and props they hand to Build, which puts together
 * the sky, the ground, the props on both sides and the mist. The road runs along z at x 0, so
 * whatever is scattered here has to keep clear of that strip.
 */
namespace Krin.Content.CutThroughToTheCastle;

/// <summary>The three sceneries that a level may stand in, each its sky first, its fog ahead and its land on both sides.</summary>
internal static class Scenery
{
    public const float FogAhead = 70;
    private const float SkyDistance = 650;
    private const float PropScale = 2.6f;
    private const float Side = 7;

    /// <summary>The height of the land round the road; what lies in a gap must show above it.</summary>
    public const float LandHeight = -0.7f;

    public static Template City(float length) =>
        Build("City", length, Palette.Sky, Palette.Grass.Darker(0.1f), CityProps, Palette.White);

    public static Template Island(float length) =>
        Build("HaiDao", length, Palette.Sky.Lighter(0.2f), Palette.Water, IslandProps, Palette.Sky.Lighter(0.5f));

    public static Template Desert(float length) =>
        Build("ShaMo", length, Palette.Sky, Palette.Sand, Land.Desert, Palette.Orange.Lighter(0.5f));

    /// <summary>What the anchor shows before a scenery is chosen: plain ground, hidden then.</summary>
    public static Template Placeholder(float length) =>
        Land.Ground("Plain", new Rect(-60, -30, 120, length + 120), Palette.Grass, 8).At(0, -0.6f, 0);

    private static Model[] CityProps =>
        [
            Props.Building(Palette.Cream, 4),
            Props.Building(Palette.Steel, 5),
            Props.Building(Palette.Pink.Lighter(0.3f), 3),
            Props.House(Palette.Red),
            Props.Tree(),
        ];

    private static Model[] IslandProps =>
        [Props.Tree(Palette.Leaf), Props.Bush(), Props.Rock(), Props.Tree(Palette.Lime)];

    private static Template Build(string name, float length, Color sky, Color land, Model[] props, Color fog)
    {
        // The box is white because the unlit material brings the colour. It spans y -200 to 1200,
        // so its lower edge stays well below the land.
        var skyPlane = new Model()
            .Box((3000, 1400, 1), Color.White, (0, 500, 0))
            .ToTemplate("Sky", Looks.Named(Material.Unlit(sky), $"{name} sky"))
            .At(0, 0, SkyDistance)
            .Shadowless();
        var ground = Land.Ground("Land", new Rect(-120, -40, 240, length + 200), land, 10).At(0, LandHeight, 0);
        // Props are scattered from x -40 to -7 here and from 7 to 40 on the right. PropScale then
        // enlarges the whole scatter, positions included, so the inner edge of 7 ends up 18.2 from
        // the middle, well outside the road's half width of 5.
        var leftSide = Land.Scatter(props, new Rect(-40, -10, 40 - Side, length + 60), 9, seed: 3);
        var rightSide = Land.Scatter(props, new Rect(Side, -10, 40 - Side, length + 60), 9, seed: 5);
        // Here the boxes carry the colour and the alpha, and the white material must be
        // transparent for the alpha to show. Seen through both sheets, 0.65 * 0.75, about 49%, of
        // the view behind remains.
        var fogWall = new Model()
            .Box((400, 40, 1), fog.WithAlpha(0.35f), (0, 10, 0))
            .Box((400, 40, 1), fog.WithAlpha(0.25f), (0, 12, 12))
            .ToTemplate("Mist", Looks.Named(Material.Unlit(Color.White).MakeTransparent(), $"{name} mist"))
            .Shadowless();
        return new Template(name).WithChildren(
            skyPlane,
            ground,
            new Model()
                .Add(leftSide, scale: PropScale)
                .Add(rightSide, scale: PropScale)
                .ToTemplate("Props")
                .At(0, -0.6f, 0),
            new Template("FOG").At(0, 0, FogAhead).WithChildren(fogWall)
        );
    }
}
