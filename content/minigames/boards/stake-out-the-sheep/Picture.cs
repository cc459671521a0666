using static Krin.Content.Palette;

namespace Krin.Content.StakeOutTheSheep;

/// <summary>The launcher's picture: a sheep in a meadow, a fence of stakes, and a wolf kept out.</summary>
internal static class Picture
{
    public static Sprite Card =>
        Art.Sprite(
            "Stake Out the Sheep",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Grass.Lighter(0.15f), Grass.Darker(0.1f)));
                for (int post = 0; post < 7; post++)
                    pen.Box(
                        150 + post % 2 * 4,
                        28 + post * 22,
                        14,
                        30,
                        new Brush(Wood.Lighter(0.2f), Wood.Darker(0.2f)),
                        4
                    );
                pen.Oval((235, 150), (30, 12), Ink.WithAlpha(0.2f));
                pen.Circle((90, 102), 34, Brush.Shaded(White));
                pen.Circle((66, 90), 14, Brush.Shaded(Ink.Lighter(0.2f)));
                pen.Face((66, 90), 10);
                pen.Oval((240, 110), (38, 22), Brush.Shaded(Slate));
                pen.Polygon(Brush.Shaded(Slate.Darker(0.1f)), (262, 84), (290, 96), (270, 112));
                pen.Polygon(Brush.Shaded(Slate.Darker(0.2f)), (270, 80), (278, 66), (282, 88));
                pen.Circle((276, 94), 3, Yellow);
            }
        );
}
