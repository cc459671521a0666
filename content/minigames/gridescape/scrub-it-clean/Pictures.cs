/*
 * Paints the clean pictures that the surfaces in Plans carry. Each property draws its texture on
 * the first read and keeps it, so levels that show the same surface, such as the window, share one
 * texture. Within a picture the order of the pen calls is the order of the layers, later ones on
 * top.
 */
using static Krin.Content.Palette;

namespace Krin.Content.ScrubItClean;

/// <summary>What each surface shows once it is clean.</summary>
internal static class Pictures
{
    /// <summary>
    /// The shapes below are mostly placed by fixed numbers meant for 256 pixels, so changing this
    /// alone would leave them off centre or cut off.
    /// </summary>
    private const int Size = 256;

    public static Texture Window =>
        field ??= Art.Texture(
            "Window View",
            Size,
            Size,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.3f), Sky));
                pen.Circle((190, 64), 30, Brush.Shaded(Yellow, 3));
                pen.Oval((70, 70), (44, 16), White).Oval((100, 60), (30, 14), White);
                pen.Oval((60, 250), (130, 70), Brush.Shaded(Grass, 3))
                    .Oval((210, 260), (120, 80), Brush.Shaded(Leaf, 3));
                // The bars come last to cross the whole view; 124 plus half of 8 puts both on the
                // centre, 128.
                pen.Box(124, 0, 8, Size, White.Darker(0.05f)).Box(0, 124, Size, 8, White.Darker(0.05f));
            }
        );

    public static Texture Painting =>
        field ??= Art.Texture(
            "Flower Painting",
            Size,
            Size,
            pen =>
            {
                pen.Fill(new Brush(Cream, Sand));
                pen.Line(10, Brush.Shaded(Leaf, 2), (128, 240), (128, 130));
                pen.Oval((100, 190), (28, 12), Leaf).Oval((156, 170), (28, 12), Leaf);
                // Each petal is drawn 40 above the flower's centre, then turned about it: eight
                // steps of 45 degrees, from 0 to 315, close the ring.
                for (int petal = 0; petal < 8; petal++)
                    pen.At((128, 100), p => p.Oval((0, -40), (20, 34), Brush.Shaded(Pink, 3)), petal * 45);
                // Drawn after the petals, so that it hides where their inner ends meet.
                pen.Circle((128, 100), 24, Brush.Shaded(Gold, 3));
            }
        );

    public static Texture Plate =>
        field ??= Art.Texture(
            "Plate",
            Size,
            Size,
            pen =>
            {
                pen.Fill(Snow);
                pen.Circle((128, 128), 120, Brush.Shaded(White, 3));
                pen.Circle((128, 128), 84, Snow.Darker(0.05f));
                // Twelve dots at 30 degree steps go once round. At 102 from the centre with radius
                // 9 they span 93 to 111, between the inner disc's edge at 84 and the rim at 120.
                for (int dot = 0; dot < 12; dot++)
                    pen.At((128, 128), p => p.Circle((0, -102), 9, Blue), dot * 30);
                pen.Star((128, 128), 40, Blue.Lighter(0.2f), points: 8);
            }
        );

    public static Texture Mirror =>
        field ??= Art.Texture(
            "Mirror",
            Size,
            Size,
            pen =>
            {
                pen.Fill(new Brush(Snow, Steel));
                pen.Line(18, White.WithAlpha(0.8f), (40, 120), (120, 40));
                pen.Line(10, White.WithAlpha(0.8f), (70, 160), (170, 60));
                pen.Face((180, 180), 70);
            }
        );

    public static Texture Tiles =>
        field ??= Art.Texture(
            "Tiles",
            Size,
            Size,
            pen =>
            {
                pen.Fill(Steel.Lighter(0.3f));
                // Four steps of 64 fill the 256 pixels. A tile of 58 set in by 3 leaves a joint of
                // 6 between neighbours: column 0 ends at 61 and column 1 starts at 67.
                for (int row = 0; row < 4; row++)
                for (int column = 0; column < 4; column++)
                    pen.Box(
                        column * 64 + 3,
                        row * 64 + 3,
                        58,
                        58,
                        (row + column) % 2 == 0 ? Teal.Lighter(0.3f) : White,
                        6
                    );
            }
        );

    public static Texture CarDoor =>
        field ??= Art.Texture(
            "Car Door",
            Size,
            Size,
            pen =>
            {
                pen.Fill(new Brush(Red.Lighter(0.15f), Red.Darker(0.15f)));
                pen.Box(0, 150, Size, 22, White);
                pen.Box(20, 16, 216, 96, new Brush(Sky.Lighter(0.3f), Sky), 14);
                // The handle takes y 126 to 138, between the window's lower edge at 112 and the
                // stripe's top at 150.
                pen.Box(180, 126, 50, 12, Steel, 6);
            }
        );

    public static Texture Vase =>
        field ??= Art.Texture(
            "Vase",
            Size,
            Size,
            pen =>
            {
                pen.Fill(new Brush(Blue.Lighter(0.4f), Blue));
                for (int band = 0; band < 3; band++)
                    pen.Box(0, 50 + band * 70, Size, 12, Gold);
                // The stars stand at x 20 to 240 in steps of 44; with radius 14 they stay inside
                // the picture, and in height between the first band's end at 62 and the second's
                // start at 120.
                for (int star = 0; star < 6; star++)
                    pen.Star((20 + star * 44, 100), 14, White);
            }
        );

    public static Texture Sign =>
        field ??= Art.Texture(
            "Shop Sign",
            Size,
            Size,
            pen =>
            {
                pen.Fill(new Brush(Green.Lighter(0.2f), Green));
                // The board ends at 232, which leaves an even green rim of 24 on the four sides.
                pen.Box(24, 24, 208, 208, Brush.Shaded(Cream, 4), 24);
                pen.Star((128, 110), 60, Brush.Shaded(Gold, 3));
                pen.Box(60, 186, 136, 18, Orange, 8);
            }
        );
}
