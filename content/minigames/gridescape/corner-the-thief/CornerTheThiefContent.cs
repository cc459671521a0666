using Krin.Content.ChaseBoard;
using Krin.Launching;
using ZuDozEr;

namespace Krin.Content.CornerTheThief;

/// <summary>One level template a level, each a town of streets with its police, its thief and its ways out.</summary>
public sealed class CornerTheThiefContent : ContentSource
{
    private const int FirstSeed = 1000;

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<ZuDozErEnter>(
            folder: "corner-the-thief",
            group: "Grid escape",
            title: "Corner the Thief",
            howToPlay: "Drag a police officer one step a turn, and leave the thief no free way out.",
            levels: ChaseLevels.Recipes.Count
        );
        output.Card(card, CardArt.Picture("Corner the Thief", Palette.Grass, BoardArt.DrawPolice, BoardArt.DrawThief));
        // The host's loader takes an asset's path as the name of its bundle.
        for (int level = 1; level <= ChaseLevels.Recipes.Count; level++)
            output.Bundle(ZuDozErEnter.PathOf(level)).Add(Level(level));
    }

    public static Template Level(int level) =>
        ChaseLevelTemplate.Build(level, ChaseLevels.Plan(level, FirstSeed), new ChaseDress());
}
