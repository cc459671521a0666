using CrowDrinkWater;
using Krin.Launching;

namespace Krin.Content.DropStonesForTheCrow;

/// <summary>The crow game: its card, its language table, and the templates that its entry asks for by path.</summary>
public sealed class CrowContent : ContentSource
{
    public const string Folder = "drop-stones-for-the-crow";
    public const string HowToPlay =
        "Take turns with the rival crow: tap a material to drop it into your vessel, and fill it with clean water first.";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<CrowDrinkWaterEnter>(
            folder: Folder,
            group: "Stacking",
            title: "Drop Stones for the Crow",
            howToPlay: HowToPlay,
            levels: LevelData.Count
        );
        output.Card(card, Card.Picture);
        output.Texts(CrowDrinkWaterEnter.GameName);
        foreach (var (path, template) in Templates())
            output.Put(path, template);
    }

    /// <summary>Every template by the path that the entry asks for.</summary>
    internal static IEnumerable<(string Path, Template Template)> Templates()
    {
        yield return (CrowDrinkWaterEnter.GamePath, GameTemplate.Make());
        yield return (CrowDrinkWaterEnter.BackgroundPath, Backgrounds.Make());
        yield return (CrowDrinkWaterEnter.HintLayerPath, HintLayer.Make());
        for (int scene = 1; scene <= Scenes.Count; scene++)
            yield return (CrowDrinkWaterEnter.ScenePath(scene), Scenes.Make(scene));
    }
}
