/*
 * Publishes the race for the launcher: Build puts out a card with its drawn picture, the folder of
 * texts and the pairs that Assets yields. The only asset is the template that RootTemplate builds,
 * keyed by TransRunEnter.GamePath.
 */
using Krin.Launching;
using TransRun;

namespace Krin.Content.ShiftYourShape;

/// <summary>The shape-shift race: its card and its one template, which holds the level table and everything pooled.</summary>
public sealed class ShiftContent : ContentSource
{
    public const string Folder = "shift-your-shape";

    public override void Build(ContentOutput output)
    {
        // The level count is read from Levels, so the card follows the table when it grows or
        // shrinks.
        var card = GameCard.For<TransRunEnter>(
            folder: Folder,
            group: "Runners",
            title: "Shift Your Shape",
            howToPlay: "Race three rivals: tap a form to become a car, a boat, a plane or more, whichever suits the ground ahead.",
            levels: Levels.Count
        );
        output.Card(card, Picture());
        output.Texts(TransRunEnter.TextsFolder);
        output.Put(Assets());
    }

    /// <summary>Every asset under the path that the game loads it by.</summary>
    public static IEnumerable<(string Path, EngineObject Asset)> Assets()
    {
        // As an iterator, this runs RootTemplate.Build only when the sequence is walked, and again
        // on each new walk.
        yield return (TransRunEnter.GamePath, RootTemplate.Build());
    }

    /// <summary>
    /// Later shapes cover earlier ones, and y grows downwards: the water starts at 150 and is 50
    /// high, so it ends at the bottom edge, 200. The pale box spans x 140 to 180, the gap between
    /// the banks.
    /// </summary>
    private static Sprite Picture() =>
        Art.Sprite(
            "ShiftYourShape",
            320,
            200,
            pen =>
                pen.Fill(new Brush(Palette.Sky, Palette.Cream))
                    .Box(0, 150, 320, 50, Palette.Water)
                    .Box(10, 120, 130, 22, Palette.Grass, radius: 6)
                    .Box(180, 120, 130, 22, Palette.Grass, radius: 6)
                    .Box(140, 138, 40, 12, Palette.Water.Lighter(0.3f), radius: 4)
                    .Box(40, 96, 56, 22, Palette.Gold, radius: 8)
                    .Circle((52, 120), 8, Palette.Ink)
                    .Circle((84, 120), 8, Palette.Ink)
                    .Box(150, 52, 70, 14, Palette.Blue, radius: 7)
                    .Box(176, 36, 16, 46, Palette.Blue, radius: 6)
                    .Polygon(Palette.Green, (230, 118), (270, 118), (262, 104), (236, 104))
                    .Line(6, Palette.White, (110, 70), (135, 62), (150, 60))
        );
}
