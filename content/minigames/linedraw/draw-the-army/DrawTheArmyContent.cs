/*
 * Publishes the game's card and an asset listing that maps four paths to functions, each building
 * one bundle. A bundle is a bare root whose PrefabsToolMono holds the scene parts, maps, props or
 * units. Build writes the whole listing out, while AssetAt looks up a single path in it.
 */
using IxShadowTrick;
using Krin.Launching;
using RuzoZoDuza;
using static Krin.Content.Palette;

namespace Krin.Content.DrawTheArmy;

/// <summary>The army game: its card and its four template bundles, each root listing the templates that it brings.</summary>
public sealed class DrawTheArmyContent : ContentSource
{
    public const string Folder = "draw-the-army";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<RuzoZoDuzaEnter>(
            folder: Folder,
            group: "Line drawing",
            title: "Draw the Army",
            howToPlay: MainScene.HowToPlay,
            levels: LevelMaker.Count
        );
        output.Card(card, Card);
        Assets.WriteTo(output);
    }

    /// <summary>
    /// Assets makes a new listing at each read, so nothing is shared between calls here. An asset
    /// that is not a Template comes back as null.
    /// </summary>
    internal static Template? AssetAt(string path) => Assets.At(path) as Template;

    /// <summary>The four bundles, each under a root that lists the templates that the bundle brings.</summary>
    private static AssetListing Assets =>
        new AssetListing()
            .Named(
                RuzoZoDuzaEnter.MainScenePath,
                () => Bundle("MainScene1", [MainScene.Root(), Board.DrawArea(), Board.Line()])
            )
            .Named(RuzoZoDuzaEnter.MapsPath, () => Bundle("MainScene2", [.. Enumerable.Range(1, 4).Select(Board.Map)]))
            .Named(RuzoZoDuzaEnter.PropsPath, () => Bundle("Prop1", Board.Props()))
            .Named(RuzoZoDuzaEnter.UnitsPath, () => Bundle("Prop2", Units()));

    /// <summary>
    /// Inside this class the bare name Units means this method, so the type of that name needs its
    /// namespace in front.
    /// </summary>
    private static IEnumerable<Template> Units() =>
        Catalogue
            .Players.Select(unit => DrawTheArmy.Units.Player(unit.Kind, unit.Atk))
            .Concat(Catalogue.Enemies.Select(unit => DrawTheArmy.Units.Enemy(unit.Kind)))
            .Concat(DrawTheArmy.Units.Models());

    /// <summary>
    /// The spread runs the lazy sequences here, so their templates are made along with the root.
    /// </summary>
    private static Template Bundle(string name, IEnumerable<Template> templates) =>
        new Template(name).With(new PrefabsToolMono { prefabs = [.. templates] });

    /// <summary>The launcher's picture: a path through number boxes towards a red enemy.</summary>
    private static Sprite Card =>
        Art.Sprite(
            "Draw the Army",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.3f), Sky));
                pen.Box(0, 150, 320, 50, Grass);
                // Boxes 46 wide stand 52 apart, which leaves a seam of 6 and puts their centres at
                // x 43, 95, 147 and y 63, 115.
                for (int column = 0; column < 3; column++)
                for (int row = 0; row < 2; row++)
                    pen.Box(20 + column * 52, 40 + row * 52, 46, 46, Brush.Shaded(Cream, 2), 8);
                // The path joins those centres, from the lower left box to the upper right one.
                pen.Line(8, Gold, (43, 115), (95, 115), (95, 63), (147, 63));
                // Drawn after the path, so that the blue unit covers its start.
                pen.Circle((43, 115), 14, Brush.Shaded(Blue, 3)).Circle((260, 110), 24, Brush.Shaded(Red, 3));
            }
        );
}
