/*
 * Publishes the game in two steps: Build sends out the card with its drawn picture, then the path
 * and asset pairs that Assets yields one at a time. The paths come from the game's own constants
 * and methods, so what is stored and what is loaded share one source. The templates come from
 * GameTemplate and LevelTemplates, the textures from Pictures.
 */
using BalloonGuard;
using Krin.Launching;

namespace Krin.Content.ShieldTheBalloon;

/// <summary>The balloon rise: its card, its game template, its levels and the variants of its shapes.</summary>
public sealed class BalloonContent : ContentSource
{
    public const string Folder = "shield-the-balloon";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<BalloonGuardEnter>(
            folder: Folder,
            group: "Runners",
            title: "Shield the Balloon",
            howToPlay: "Drag the shield above the rising balloon to push every obstacle out of its way. A shape with "
                + "a down arrow drops as the balloon comes near; one with a side arrow slides across its way, and one "
                + "that waits at the side sets off as the balloon comes up to it.",
            levels: LevelTemplates.Count
        );
        output.Card(card, Picture());
        output.Put(Assets());
    }

    /// <summary>Every asset under the path that the game loads it by.</summary>
    public static IEnumerable<(string Path, EngineObject Asset)> Assets()
    {
        yield return (BalloonGuardEnter.GamePath, GameTemplate.Build());
        // Levels count from 1, as LevelTemplates gives level 1 a row gap of its own; the card
        // takes the same Count, so it lists 12 levels and 12 are put out.
        for (int level = 1; level <= LevelTemplates.Count; level++)
            yield return (GameManager.LevelPath(level), LevelTemplates.Build(level));
        // Variant 0 is left out because the level templates already hold it; five colours and two
        // shapes give variants 1 to 4 of each, eight textures.
        foreach (var shape in Pictures.Shapes)
            for (int n = 1; n < Pictures.Variants.Length; n++)
                yield return (Obstacle.ArtFolder + $"{shape}_{n}.png", Pictures.Shape(shape, n).Texture!);
        // These two stay out of Pictures.Shapes: the levels pick floating shapes from that array
        // at random, and Pictures.Shape draws any name but "ball" as a box with a face.
        for (int n = 1; n < Pictures.Variants.Length; n++)
        {
            yield return (Obstacle.ArtFolder + $"{Pictures.Dropper}_{n}.png", Pictures.DropperShape(n).Texture!);
            yield return (Obstacle.ArtFolder + $"{Pictures.Sweeper}_{n}.png", Pictures.SweeperShape(n).Texture!);
        }
    }

    /// <summary>The balloon rising out of the village under its shield, with shapes drifting in its way.</summary>
    private static Sprite Picture() =>
        Art.Sprite(
            "ShieldTheBalloon",
            320,
            200,
            pen =>
                pen.Fill(new Brush(Palette.Sky.Lighter(0.2f), Palette.Sky.Lighter(0.5f)))
                    .Oval((250, 40), (34, 14), Palette.White)
                    .Oval((270, 32), (22, 14), Palette.White)
                    .Path("M0 200 L0 168 Q60 148 120 166 Q200 146 320 164 L320 200 Z", Brush.Shaded(Palette.Grass, 2))
                    .Line(2, Palette.Ink, (160, 150), (158, 176))
                    .Oval((160, 124), (22, 27), Brush.Shaded(Palette.Red, 3))
                    .Circle((160, 72), 22, Brush.Shaded(Palette.Blue, 3))
                    .Circle((160, 72), 15, Palette.Sky.Lighter(0.2f))
                    .Circle((92, 48), 18, Brush.Shaded(Palette.Purple, 3))
                    .Box(222, 86, 34, 34, Brush.Shaded(Palette.Orange, 3), 8)
                    .Polygon(Brush.Shaded(Palette.Orange, 3), (60, 120), (82, 84), (104, 120))
        );
}
