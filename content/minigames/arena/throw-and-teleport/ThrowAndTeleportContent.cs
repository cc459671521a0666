/*
 * Gathers what the throw-and-teleport game hands to the launcher. Build makes the card from the
 * constants here and the level count, then passes the card with its picture, the assets and the
 * texts to the output. Assets yields a single pair whose path is read from the game's entry, so
 * that storing and loading use the same path.
 */
using DeduzoviRodudi;
using Krin.Launching;

namespace Krin.Content.ThrowAndTeleport;

/// <summary>The game's card and the one level root that its entry loads.</summary>
public sealed class ThrowAndTeleportContent : ContentSource
{
    public const string Folder = "throw-and-teleport";
    public const string HowToPlay =
        "Swipe to throw your weapon; swipe again to teleport to it and throw once more. Hit every enemy.";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<DeduzoviRodudiEnter>(
            folder: Folder,
            group: "Arena",
            title: "Throw and Teleport",
            howToPlay: HowToPlay,
            levels: Levels.Count
        );
        output.Card(card, CardPicture);
        output.Put(Assets());
        output.Texts(DeduzoviRodudiEnter.GameFolder);
    }

    /// <summary>What the entry asks for, by path: the one level root.</summary>
    public static IEnumerable<(string Path, EngineObject Asset)> Assets()
    {
        yield return (DeduzoviRodudiEnter.LevelRootPath, LevelRoot.Build());
    }

    private static Sprite CardPicture =>
        Art.Sprite(
            "Throw and Teleport",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Sky.Lighter(0.2f), Palette.Sky));
                pen.Box(20, 150, 120, 24, Brush.Shaded(Palette.Stone, 3), 6);
                pen.Box(190, 60, 110, 24, Brush.Shaded(Palette.Stone, 3), 6);
                // Drawn before the circles, which cover its ends: it starts inside the blue one
                // and stops at the red one's edge, about 16 from its centre.
                pen.Stroke("M80 140 Q150 20 230 50", 6, Palette.Cream);
                pen.Circle((80, 126), 16, Brush.Shaded(Palette.Blue, 3));
                pen.Circle((245, 44), 16, Brush.Shaded(Palette.Red, 3));
            }
        );
}
