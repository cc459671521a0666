/*
 * Paints a set of portrait skies and hands them to the level as a background screen. Each row of
 * the colour table becomes one sprite, and the row's index also shifts the sun, the clouds and the
 * tree, so the pictures differ in layout as well as in colour. The screen holds the whole list in
 * BgScra, while BgScr gets the one image that shows a picture.
 */
using CrowDrinkWater;

namespace Krin.Content.DropStonesForTheCrow;

/// <summary>The background layer: seven skies over fields, from which the level draws one.</summary>
internal static class Backgrounds
{
    private const int Order = 0;
    private const int Width = 375;
    private const int Height = 812;

    private static readonly (Color Top, Color Bottom, Color Hills, Color Sun)[] Looks =
    [
        (Palette.Sky, Palette.Snow, Palette.Grass, Palette.Yellow),
        (Palette.Sky.Lighter(0.2f), Palette.Cream, Palette.Leaf, Palette.Gold),
        (Palette.Orange.Lighter(0.3f), Palette.Cream, Palette.Grass.Darker(0.1f), Palette.Orange),
        (Palette.Teal.Lighter(0.35f), Palette.Snow, Palette.Pine, Palette.Yellow),
        (Palette.Blue.Lighter(0.3f), Palette.Sky.Lighter(0.4f), Palette.Lime.Darker(0.1f), Palette.White),
        (Palette.Pink.Lighter(0.35f), Palette.Cream, Palette.Leaf.Lighter(0.1f), Palette.Gold),
        (Palette.Purple.Lighter(0.45f), Palette.Snow, Palette.Grass, Palette.Yellow.Lighter(0.2f)),
    ];

    /// <summary>
    /// The image starts with the first picture, so the table must hold at least one row.
    /// </summary>
    public static Template Make()
    {
        var pictures = Looks.Select((look, index) => Picture(index, look)).ToList();
        var picture = Ui.Picture("Picture", pictures[0])
            .Pin(Alignment.Centre, size: (BgScr.LeastWidth, BgScr.LeastWidth * BgScr.HeightForWidth));
        // Lets the picture stretch to the whole rectangle when its ratio differs from 375 to 812.
        picture.RequireComponent<Image>().PreserveAspect = false;
        picture.With(new BgScr { bgimg = picture.RequireComponent<Image>() });
        return Ui.Screen("Background", Order).With(new BgScra { bgs = pictures }).WithChildren(picture);
    }

    private static Sprite Picture(int index, (Color Top, Color Bottom, Color Hills, Color Sun) look) =>
        Art.Sprite(
            $"Crow Background {index + 1}",
            Width,
            Height,
            pen =>
            {
                // Later strokes cover earlier ones, so the order runs from the sky to the tree.
                // The ground band starts at 740 and is 72 high, which ends exactly at Height.
                pen.Fill(new Brush(look.Top, look.Bottom));
                pen.Circle((300 - index * 30, 110 + index * 8), 38, Brush.Soft(look.Sun, 6));
                foreach (var (x, y, r) in new (float, float, float)[] { (60, 150, 26), (95, 140, 32), (130, 152, 22) })
                    pen.Circle((x + index * 20, y), r, Palette.White.WithAlpha(0.8f));
                pen.Oval((80, 700), (220, 150), Brush.Shaded(look.Hills, 0));
                pen.Oval((320, 720), (200, 160), Brush.Shaded(look.Hills.Darker(0.08f), 0));
                pen.Box(0, 740, Width, 72, look.Hills.Darker(0.18f));
                // The remainder is taken before 40 is added: indexes 0 to 6 give x from 40 to 280,
                // and an eighth row would start again at 40.
                Tree(pen, 40 + index * 40 % 280, 640, look.Hills);
            }
        );

    private static void Tree(Pen pen, float x, float y, Color leaves)
    {
        pen.Box(x - 6, y, 12, 60, Brush.Shaded(Palette.Bark, 2), 3);
        pen.Circle((x, y - 6), 34, Brush.Shaded(leaves.Darker(0.15f), 3));
    }
}
