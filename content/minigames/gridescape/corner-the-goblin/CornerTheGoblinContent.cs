/*
 * Hands the goblin game to the content output: its texts first, then its card, with the level
 * count read from the shared ChaseLevels recipes, and Level as the callback that pairs a plan with
 * a fresh GoblinDress.
 */
using Krin.Content.ChaseBoard;
using Krin.Launching;
using RuDavivezadizud;

namespace Krin.Content.CornerTheGoblin;

/// <summary>The goblin's levels, its card and its language table.</summary>
public sealed class CornerTheGoblinContent : ContentSource
{
    /// <summary>
    /// Corner the Thief gives the same ChaseLevels.Plan a seed of 1000, so changing this one
    /// touches the goblin's levels only.
    /// </summary>
    private const int FirstSeed = 2000;

    public override void Build(ContentOutput output)
    {
        output.Texts(RuDavivezadizudEnter.GameFolder);
        ChaseGameContent.Write(
            output,
            GameCard.For<RuDavivezadizudEnter>(
                folder: "corner-the-goblin",
                group: ChaseGameContent.Group,
                title: "Corner the Goblin",
                howToPlay: "Drag a hero one step a turn, and leave the goblin no free way out.",
                levels: ChaseLevels.Recipes.Count
            ),
            CardArt.Picture("Corner the Goblin", Palette.Leaf, GoblinArt.DrawHero, GoblinArt.DrawGoblin),
            RuDavivezadizudEnter.PathOf,
            Level
        );
    }

    public static Template Level(int level) =>
        ChaseLevelTemplate.Build(level, ChaseLevels.Plan(level, FirstSeed), new GoblinDress());
}
