using static Krin.Content.Palette;

namespace Krin.Content.StormTheTowers;

/// <summary>The launcher's picture: two towers across a board, blue soldiers storming the red one.</summary>
internal static class Picture
{
    public static Sprite Card =>
        Art.Sprite(
            "Storm the Towers",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.2f), Sky));
                pen.Polygon(Grass, (0, 200), (320, 200), (250, 70), (70, 70));
                pen.Box(140, 40, 40, 50, Stone, 4).Polygon(Red, (132, 42), (188, 42), (160, 12));
                pen.Box(130, 150, 60, 40, Stone, 4).Polygon(Blue, (122, 152), (198, 152), (160, 118));
                foreach (
                    var (x, y) in new (float, float)[] { (100, 120), (130, 105), (190, 110), (220, 125), (160, 95) }
                )
                    pen.Circle((x, y - 12), 7, Palette.Skin).Box(x - 6, y - 6, 12, 18, Blue, 3);
            }
        );
}
