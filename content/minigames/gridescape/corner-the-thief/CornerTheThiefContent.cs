/*
 * Hands the police game to the content output in one call, with the level count read from the
 * shared ChaseLevels recipes and Level as the callback that pairs a plan with a fresh ThiefDress.
 */
using Krin.Content.ChaseBoard;
using Krin.Launching;
using ZuDozEr;

namespace Krin.Content.CornerTheThief;

/// <summary>One level template a level, each a town of streets with its police, its thief and its ways out.</summary>
public sealed class CornerTheThiefContent : ContentSource
{
    private const int FirstSeed = 1000;

    public override void Build(ContentOutput output) =>
        ChaseGameContent.Write(
            output,
            GameCard.For<ZuDozErEnter>(
                folder: "corner-the-thief",
                group: ChaseGameContent.Group,
                title: "Corner the Thief",
                howToPlay: "Drag a police officer one step a turn, and leave the thief no free way out.",
                levels: ChaseLevels.Recipes.Count
            ),
            CardArt.Picture("Corner the Thief", Palette.Grass, BoardArt.DrawPolice, BoardArt.DrawThief),
            ZuDozErEnter.PathOf,
            Level
        );

    /// <summary>
    /// Levels count from 1, as in ThiefDress, which finds level 1's recipe at index 0.
    /// </summary>
    public static Template Level(int level) =>
        ChaseLevelTemplate.Build(level, ChaseLevels.Plan(level, FirstSeed), new ThiefDress());
}
