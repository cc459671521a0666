/*
 * Writes the game's card and its assets, and finds a single asset by its path. Both ways go
 * through Assets, which ties each path to a function that makes the template.
 */
using Krin.Launching;

namespace Krin.Content.MeltShapesOntoTheFoes;

/// <summary>The game's card, its manager-and-UI root, the nine pieces of scenery and the three layout sets.</summary>
public sealed class MeltShapesOntoTheFoesContent : ContentSource
{
    public const string Folder = "melt-shapes-onto-the-foes";
    public const int Areas = 3;

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<RaruzIvad3IEnter>(
            folder: Folder,
            group: "Physics",
            title: "Melt Shapes Onto the Foes",
            howToPlay: RootTemplate.HowToPlay,
            levels: RaruzIvad3IEnter.LevelCount
        );
        output.Card(card, Picture.Card);
        Assets.WriteTo(output);
    }

    /// <summary>The asset at a path of the game's, or nothing for another path.</summary>
    internal static Template? AssetAt(string path) => Assets.At(path) as Template;

    private static AssetListing Assets
    {
        // Builds a new listing on each read, so each AssetAt call goes through the whole
        // registration again.
        get
        {
            var assets = new AssetListing().Named(RaruzIvad3IEnter.RootPath, RootTemplate.Make);
            for (int area = 1; area <= Areas; area++)
            {
                // A for loop has one variable for all its rounds. Without this copy, a function
                // run after the loop would see area 4, which Looks has no entry for.
                int chosen = area;
                var paths = RaruzIvad3IEnter.EnvironmentPaths(FirstLevelOf(area));
                assets
                    .Named(paths[0], () => Scenery.Sky(chosen))
                    .Named(paths[1], () => Scenery.Ground(chosen))
                    .Named(paths[2], () => Scenery.Props(chosen));
            }
            return assets
                .Named(RaruzIvad3IEnter.MeltLayoutsPath, Layouts.Shapes)
                .Named(RaruzIvad3IEnter.PropLayoutsPath, Layouts.Props)
                .Named(RaruzIvad3IEnter.CharacterLayoutsPath, Layouts.People);
        }
    }

    /// <summary>
    /// EnvironmentPaths asks for a level, so an area is named by its first one. First throws if no
    /// level lies in the area.
    /// </summary>
    private static int FirstLevelOf(int area) =>
        Enumerable.Range(1, RaruzIvad3IEnter.LevelCount).First(level => RaruzIvad3IEnter.AreaOf(level) == area);
}
