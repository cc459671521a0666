/*
 * Paints the card's sprite from back to front, so the order of the pen calls decides what covers
 * what.
 */
using static Krin.Content.Palette;

namespace Krin.Content.PipeBoard;

/// <summary>The launcher's picture: blocks of pipe with water running from a tank to a flower.</summary>
internal static class CardPicture
{
    public static Sprite Draw(PipeCard card) =>
        Art.Sprite(
            card.Title,
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(card.Ground.Lighter(0.1f), card.Ground.Darker(0.2f)));
                // Blocks 62 wide at steps of 70 leave gaps of 8.
                for (int column = 0; column < 4; column++)
                    pen.Box(24 + column * 70, 70, 62, 62, Brush.Shaded(card.Block, 3), 8);
                var pipe = Brush.Shaded(card.Pipe, 3);
                pen.Box(20, 92, 240, 18, pipe, 4);
                // The water lies 5 inside the pipe's long edges and ends at 202, where the grey,
                // still dry stretch begins.
                pen.Box(32, 97, 170, 8, Sky, 3);
                pen.Box(202, 97, 58, 8, Slate.Lighter(0.3f), 3);
                pen.Box(24, 40, 40, 60, Brush.Shaded(Sky.Darker(0.15f), 3), 8);
                pen.Box(262, 86, 40, 36, Brush.Shaded(Wood, 3), 6);
                pen.Circle((282, 64), 16, Pink).Circle((282, 64), 7, Yellow);
            }
        );
}
