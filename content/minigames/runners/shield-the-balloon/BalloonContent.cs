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
            howToPlay: "Drag the shield above the rising balloon to push every obstacle out of its way.",
            levels: LevelTemplates.Count
        );
        output.Card(card, Picture());
        output.Put(Assets());
    }

    /// <summary>Every asset under the path that the game loads it by.</summary>
    public static IEnumerable<(string Path, EngineObject Asset)> Assets()
    {
        yield return (BalloonGuardEnter.GamePath, GameTemplate.Build());
        for (int level = 1; level <= LevelTemplates.Count; level++)
            yield return (GameManager.LevelPath(level), LevelTemplates.Build(level));
        foreach (var shape in Pictures.Shapes)
            for (int n = 1; n < Pictures.Variants.Length; n++)
                yield return (Obstacle.ArtFolder + $"{shape}_{n}.png", Pictures.Shape(shape, n).Texture!);
    }

    private static Sprite Picture() =>
        Art.Sprite(
            "ShieldTheBalloon",
            320,
            200,
            pen =>
                pen.Fill(new Brush(Palette.Sky, Palette.Cream))
                    .Oval((160, 130), (36, 42), Palette.Red)
                    .Circle((160, 70), 30, Palette.Blue)
                    .Circle((90, 50), 22, Palette.Purple)
                    .Circle((240, 60), 22, Palette.Orange)
        );
}
