/*
 * Publishes the game's card, its level table and its level templates to the content output. The
 * card's level count, the table's rows and the templates all come from Levels, so adding a plan
 * there extends all three together.
 */
using Krin.Launching;
using RadiVoduz;

namespace Krin.Content.DrawTheWheels;

/// <summary>The game's card, its level table and a template a level.</summary>
public sealed class DrawTheWheelsContent : ContentSource
{
    public const string Folder = "draw-the-wheels";

    public static int LevelCount => Levels.Count;

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<RadiVoduzEnter>(
            folder: Folder,
            group: "Line drawing",
            title: "Draw the Wheels",
            howToPlay: LevelScreen.HowToPlay,
            levels: Levels.Count
        );
        output.Card(card, Card);
        output.Put(RadiVoduzEnter.TablePath, new TextAsset(Levels.Table()));
        // Levels count from 1 here and in the table; LevelTemplate.Build takes one off to index
        // the plans.
        for (var level = 1; level <= Levels.Count; level++)
            output.Put(RadiVoduzEnter.LevelPath(level), LevelTemplate.Build(level));
    }

    /// <summary>The launcher's picture: a cart on drawn wheels, racing uphill.</summary>
    private static Sprite Card =>
        Art.Sprite(
            "Draw the Wheels",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Sky.Lighter(0.3f), Palette.Sky));
                pen.Box(-10, -20, 340, 70, Palette.Grass, 10);
                pen.Box(70, 80, 170, 40, Brush.Shaded(Palette.Blue, 3), 12);
                // Each pass paints over the last at the same centres: the sky disc leaves a dark
                // rim 8 wide, then the hub goes on top. The wheels reach down to 48, just into the
                // grass, whose top is at 50.
                foreach (var x in new[] { 105f, 205f })
                    pen.Circle((x, 78), 30, Palette.Ink);
                foreach (var x in new[] { 105f, 205f })
                    pen.Circle((x, 78), 22, Palette.Sky.Lighter(0.3f));
                foreach (var x in new[] { 105f, 205f })
                    pen.Circle((x, 78), 7, Palette.Slate);
            }
        );
}
