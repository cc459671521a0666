using Krin.Launching;
using ZevaVirizAdIvevuv;
using static Krin.Content.Palette;

namespace Krin.Content.CutTheAnimalsLoose;

/// <summary>The rope-cutting game: its card, the level table and one template a level.</summary>
public sealed class CutTheAnimalsLooseContent : ContentSource
{
    public const string Folder = "cut-the-animals-loose";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<ZevaVirizAdIvevuvEnter>(
            folder: Folder,
            group: "Path drawing",
            title: "Cut the Animals Loose",
            howToPlay: Screen.HowToPlay,
            levels: Plans.All.Length
        );
        output.Card(card, Card);
        output.Put(ZevaVirizAdIvevuvEnter.TablePath, new TextAsset(Table));
        foreach (var (index, plan) in Plans.All.Index())
            output.Bundle(ZevaVirizAdIvevuvEnter.LevelPath(index + 1)).Add(Levels.Level(index + 1, plan));
    }

    /// <summary>The level table: a row a level, which the game reads and keeps.</summary>
    private static string Table =>
        "LevelID,MinSpeed,MaxSpeed\r"
        + string.Concat(Plans.All.Select((_, index) => $"{index + 1},{4 + index / 4},{6 + index / 4}\r"));

    /// <summary>The launcher's picture: a dog on a rope above a kennel, and a cut line.</summary>
    private static Sprite Card =>
        Art.Sprite(
            "Cut the Animals Loose",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.3f), Sky));
                pen.Box(0, 160, 320, 40, Brush.Shaded(Grass, 3));
                pen.Box(0, 10, 320, 12, Brush.Shaded(Wood, 2));
                pen.Line(4, Bark, (110, 22), (110, 100));
                pen.Oval((110, 112), (30, 18), Brush.Shaded(Wood, 3)).Circle((136, 100), 14, Brush.Shaded(Wood, 3));
                pen.Polygon(Brush.Shaded(Red, 3), (230, 120), (265, 92), (300, 120));
                pen.Box(236, 118, 58, 42, Brush.Shaded(Gold, 3), 4);
                pen.Line(5, White, (60, 50), (110, 62), (170, 50));
            }
        );
}
