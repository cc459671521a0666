/*
 * Writes the ball game into the output: its card, its texts, a manager bundle that carries the
 * level table, and a bundle for each level. Plans.All is the shared source, so its length gives
 * the card's level count and its order gives the level numbers. Build and Table both name a level
 * with Levels.Name(index + 1), which keeps the template named in a row in step with the bundle
 * that holds it.
 */
using System.Globalization;
using DaruRarEreva;
using Krin.Launching;
using static Krin.Content.Palette;

namespace Krin.Content.RopeTheBallsIn;

/// <summary>The ball game's card, its game manager with the level table, and one template a level.</summary>
public sealed class RopeTheBallsInContent : ContentSource
{
    public const string Folder = "rope-the-balls-in";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<DaruRarErevaEnter>(
            folder: Folder,
            group: "Ropes",
            title: "Rope the Balls In",
            howToPlay: Manager.HowToPlay,
            levels: Plans.All.Length
        );
        output.Card(card, Card);
        output.Texts(DaruRarErevaEnter.TextsFolder);
        output.Bundle(DaruRarErevaEnter.GameMgrPath).Add(Manager.Build(Table));
        // Index counts from 0 and levels from 1, so the first plan becomes level 1. A plan
        // inserted in the middle renumbers the later levels here and in the table alike.
        foreach (var (index, plan) in Plans.All.Index())
            output.Bundle(DaruRarErevaEnter.LevelPath(Levels.Name(index + 1))).Add(Levels.Level(index + 1, plan));
    }

    /// <summary>The level table: four header lines, then a row a level; its first two columns are notes.</summary>
    internal static string Table =>
        "#,note,id,init_ball,required_ball,level_layer,level_prefab\n"
        + "#,,int,int,int,int,string\n#,,id,balls,required,stages,template\n#,,,,,,\n"
        + string.Concat(
            Plans.All.Select(
                (plan, index) =>
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $",,{index + 1},{plan.InitBall},{plan.Required},{plan.Stages.Length},{Levels.Name(index + 1)}\n"
                    )
            )
        );

    /// <summary>
    /// The background fill comes first, as the rope, box and balls are drawn over it.
    /// </summary>
    private static Sprite Card =>
        Art.Sprite(
            "Rope the Balls In",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.3f), Sky));
                pen.Line(8, Orange, (40, 150), (230, 90));
                pen.Box(220, 20, 80, 50, Brush.Shaded(Navy, 3), 6);
                foreach (
                    var (x, y, c) in new (float, float, Color)[]
                    {
                        (60, 170, Red),
                        (110, 140, Blue),
                        (160, 124, Green),
                        (250, 60, Yellow),
                    }
                )
                    pen.Circle((x, y), 12, Brush.Shaded(c, 3));
            }
        );
}
