/*
 * Paints the battle's 320 by 200 launcher picture in one drawing action, back to front: sky,
 * meadow, fighters, then stars.
 */
namespace Krin.Content.Battle;

/// <summary>The launcher's picture: two sides facing each other across a meadow, a spark between them.</summary>
internal static class CardPicture
{
    public static Sprite Draw() =>
        Art.Sprite(
            "Battle",
            320,
            200,
            pen =>
            {
                pen.Fill(Palette.Sky);
                // Covers 110 to 200, the rest of the height. It must come before the figures, or
                // it would paint over them.
                pen.Box(0, 110, 320, 90, Palette.Grass);
                pen.Circle((70, 150), 24, Palette.Blue).Face((70, 150), 26);
                pen.Circle((115, 170), 20, Palette.Purple).Face((115, 170), 22);
                pen.Circle((250, 140), 26, Palette.Red).Face((250, 140), 28, isHappy: false);
                pen.Circle((205, 165), 20, Palette.Lime.Darker(0.15f)).Face((205, 165), 22, isHappy: false);
                pen.Star((160, 120), 26, Palette.Gold);
                pen.Star((160, 50), 16, Palette.White);
            }
        );
}
