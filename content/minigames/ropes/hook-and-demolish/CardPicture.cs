/*
 * Paints the 320 by 200 card back to front, so each shape covers what was drawn before it.
 */
namespace Krin.Content.HookAndDemolish;

/// <summary>The launcher's picture: a truck pulling a tower over by a rope.</summary>
internal static class CardPicture
{
    public static Sprite Sprite =>
        Art.Sprite(
            "Hook and Demolish",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Sky.Lighter(0.3f), Palette.Sky));
                pen.Box(0, 154, 320, 46, Palette.Grass);
                // Heights grow downward, so row 0 is the lowest: its boxes end at 128 + 24 = 152,
                // just above the grass at 154, and row 4, at 24, is the red top.
                for (var row = 0; row < 5; row++)
                for (var column = 0; column < 3; column++)
                    pen.Box(200 + column * 26, 128 - row * 26, 24, 24, row == 4 ? Palette.Red : Palette.Steel, 3);
                pen.Box(30, 110, 90, 44, Palette.Orange, 8);
                pen.Box(36, 116, 30, 16, Palette.Sky.Lighter(0.4f), 3);
                pen.Circle((50, 154), 12, Palette.Ink);
                pen.Circle((104, 154), 12, Palette.Ink);
                pen.Line(4, Palette.Bark, (118, 116), (226, 60));
            }
        );
}
