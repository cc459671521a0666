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
        foreach (var (path, make) in Assets)
            output.Bundle(path).Add(make());
    }

    /// <summary>The asset at a path of the game's, or nothing for another path.</summary>
    internal static Template? AssetAt(string path) => Assets.FirstOrDefault(asset => asset.Path == path).Make?.Invoke();

    private static IEnumerable<(string Path, Func<Template> Make)> Assets
    {
        get
        {
            yield return (RaruzIvad3IEnter.RootPath, RootTemplate.Make);
            for (int area = 1; area <= Areas; area++)
            {
                int level = FirstLevelOf(area);
                int chosen = area;
                var paths = RaruzIvad3IEnter.EnvironmentPaths(level);
                yield return (paths[0], () => Scenery.Sky(chosen));
                yield return (paths[1], () => Scenery.Ground(chosen));
                yield return (paths[2], () => Scenery.Props(chosen));
            }
            yield return (RaruzIvad3IEnter.MeltLayoutsPath, Layouts.Shapes);
            yield return (RaruzIvad3IEnter.PropLayoutsPath, Layouts.Props);
            yield return (RaruzIvad3IEnter.CharacterLayoutsPath, Layouts.People);
        }
    }

    private static int FirstLevelOf(int area) =>
        Enumerable.Range(1, RaruzIvad3IEnter.LevelCount).First(level => RaruzIvad3IEnter.AreaOf(level) == area);
}
