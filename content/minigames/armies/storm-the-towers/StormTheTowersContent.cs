using CardLanes;
using Krin.Launching;

namespace Krin.Content.StormTheTowers;

/// <summary>The card battle's card and its five templates; its levels are in the game's code.</summary>
public sealed partial class StormTheTowersContent : ContentSource
{
    public const string Folder = "storm-the-towers";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<CardLanesEnter>(
            folder: Folder,
            group: "Armies",
            title: "Storm the Towers",
            howToPlay: HandScreen.HowToPlay,
            levels: LevelData.Count
        );
        output.Card(card, Picture.Card);
        WriteGame(output);
    }
}
