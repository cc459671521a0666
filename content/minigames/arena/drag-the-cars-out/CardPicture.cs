/*
 * Paints the card in layers, later shapes covering earlier ones: grass, the dark road, the paved
 * park inside it, then the cars.
 */
namespace Krin.Content.DragTheCarsOut;

/// <summary>The launcher's picture: cars in their bays, one driving out towards the road.</summary>
internal static class CardPicture
{
    public static Sprite Sprite =>
        Art.Sprite(
            "Drag the Cars Out",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Grass.Lighter(0.1f), Palette.Grass));
                pen.Box(30, 30, 260, 150, Palette.Ink.Lighter(0.15f), 10);
                pen.Box(50, 50, 220, 110, Palette.Stone, 6);
                (float X, float Y, Color Color)[] cars =
                [
                    (70, 70, Palette.Red),
                    (110, 70, Palette.Blue),
                    (150, 95, Palette.Yellow),
                    (230, 70, Palette.Green),
                ];
                foreach (var (x, y, color) in cars)
                    pen.Box(x, y, 30, 56, Brush.Shaded(color, 3), 8);
                // This car spans y 20 to 76, across the park's upper edge at 50 and the road's at
                // 30, so it reads as leaving. The arrow above shares its width, 190 to 220.
                pen.Box(190, 20, 30, 56, Brush.Shaded(Palette.Purple, 3), 8);
                pen.Polygon(Palette.White, (205, 4), (190, 16), (220, 16));
            }
        );
}
