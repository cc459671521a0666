/*
 * Draws the launcher's card in one go, back to front, with y growing downwards; the property keeps
 * nothing, so a read asks Art.Sprite for the picture again.
 */
using static Krin.Content.Palette;

namespace Krin.Content.BridgeTheBear;

/// <summary>The launcher's picture: a bear on a bridge of blocks over a gap, honey on the far side.</summary>
internal static class Picture
{
    public static Sprite Card =>
        Art.Sprite(
            "Bridge the Bear",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.3f), Sky));
                pen.Box(0, 140, 320, 60, new Brush(Earth, Bark));
                pen.Box(0, 140, 320, 12, Grass);
                pen.Box(120, 140, 90, 60, Sky.Darker(0.25f));
                // The block runs from 112 to 218 over a hole from 120 to 210, so 8 pixels rest on
                // the grass at either end.
                pen.Box(112, 140, 106, 22, Brush.Shaded(Orange, 3), 5);
                // Inside At the numbers count from (70, 100), the middle of the head, so the bear
                // can be moved by that one point.
                pen.At(
                    (70, 100),
                    bear =>
                    {
                        var fur = Brush.Shaded(Earth, 3);
                        bear.Circle((-20, -26), 10, fur).Circle((20, -26), 10, fur).Circle((0, 0), 30, fur);
                        bear.Oval((0, 10), (13, 10), Sand).Circle((0, 6), 4, Ink);
                        bear.Circle((-11, -6), 4, Ink).Circle((11, -6), 4, Ink);
                    }
                );
                pen.Oval((262, 116), (28, 24), Brush.Shaded(Gold, 3));
                pen.Box(242, 86, 40, 12, Brush.Shaded(Wood, 3), 4);
            }
        );
}
