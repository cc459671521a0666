using ArcShooter;
using Krin.Launching;

namespace Krin.Content.BendTheBazookaShots;

/// <summary>The bazooka game: its card and a template for each level.</summary>
public sealed class BendTheBazookaShotsContent : ContentSource
{
    public const string Folder = "bend-the-bazooka-shots";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<ArcShooterEnter>(
            folder: Folder,
            group: "Arena",
            title: "Bend the Bazooka Shots",
            howToPlay: Screen.HowToPlay,
            levels: Levels.Count
        );
        output.Card(card, Picture.Card);
        Assets.WriteTo(output);
    }

    /// <summary>The asset at a path of the game's, or nothing for another path, as the package holds it.</summary>
    internal static Template? AssetAt(string path) => Assets.At(path) as Template;

    private static AssetListing Assets =>
        new AssetListing().Each(Levels.All, plan => ArcShooterEnter.LevelPath(plan.Number), LevelTemplate.Build);
}
