/*
 * Paints the card's picture from plain shapes on a 320 by 200 canvas. Later shapes cover earlier
 * ones, so the grass comes first and the balls and dots last.
 */
using static Krin.Content.Palette;

namespace Krin.Content.DrawThePass;

/// <summary>The launcher's picture: a drawn pass curling past a goalkeeper into the net.</summary>
internal static class CardPicture
{
    public static Sprite Draw() =>
        Art.Sprite(
            "Draw the Pass",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Grass.Lighter(0.15f), Grass.Darker(0.1f)));
                pen.Box(110, 140, 100, 50, White.WithAlpha(0.85f), 4);
                pen.Box(116, 146, 88, 40, Steel, 2);
                pen.Circle((160, 150), 14, Brush.Shaded(Gold, 2));
                pen.Circle((90, 50), 16, Brush.Shaded(Blue, 2));
                pen.Circle((200, 150), 9, Brush.Shaded(White, 2));
                pen.Circle((110, 62), 7, Brush.Shaded(White, 2));
                // Eight dots run from (120, 70) to (197, 140), joining the ball at (110, 62) to
                // the one at (200, 150).
                for (int i = 0; i < 8; i++)
                    pen.Circle((120 + i * 11, 70 + i * 10), 4, Brush.Shaded(Yellow, 1));
            }
        );
}
