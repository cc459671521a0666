using Krin.Content.ChaseBoard;
using Krin.Launching;
using RuDavivezadizud;

namespace Krin.Content.CornerTheGoblin;

/// <summary>The goblin's levels, its card and its language table.</summary>
public sealed class CornerTheGoblinContent : ContentSource
{
    private const int FirstSeed = 2000;

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<RuDavivezadizudEnter>(
            folder: "corner-the-goblin",
            group: "Grid escape",
            title: "Corner the Goblin",
            howToPlay: "Drag a hero one step a turn, and leave the goblin no free way out.",
            levels: ChaseLevels.Recipes.Count
        );
        output.Card(card, CardArt.Picture("Corner the Goblin", Palette.Leaf, GoblinArt.DrawHero, GoblinArt.DrawGoblin));
        output
            .Bundle(TinyStaticData.TinyLang.GetAbPath(RuDavivezadizudEnter.GameFolder))
            .Add("lang", new TextAsset(output.ReadText("lang.csv")));
        for (int level = 1; level <= ChaseLevels.Recipes.Count; level++)
            output.Bundle(RuDavivezadizudEnter.PathOf(level)).Add(Level(level));
    }

    public static Template Level(int level) =>
        ChaseLevelTemplate.Build(level, ChaseLevels.Plan(level, FirstSeed), new GoblinDress());
}
