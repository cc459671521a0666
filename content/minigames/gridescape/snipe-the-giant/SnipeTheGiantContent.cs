/*
 * Registers the game's card, whose level count comes from the same table as the levels, then puts
 * out one template for each plan in that table.
 */
using Krin.Launching;

namespace Krin.Content.SnipeTheGiant;

/// <summary>The sniper game: its card and one level template a level number.</summary>
public sealed class SnipeTheGiantContent : ContentSource
{
    public override void Build(ContentOutput output)
    {
        output.Card(
            GameCard.For<KobJuJiJuRenEnter>(
                "snipe-the-giant",
                "Grid escape",
                "Snipe the Giant",
                Hud.HowToPlay,
                Levels.All.Length
            ),
            Picture.Card
        );
        // Index counts from 0 but levels from 1, so the first plan becomes level 1 in both its
        // path and its template.
        foreach (var (index, plan) in Levels.All.Index())
            output.Put(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    KobJuJiJuRenEnter.LevelPath,
                    index + 1
                ),
                Levels.Level(index + 1, plan)
            );
    }
}
