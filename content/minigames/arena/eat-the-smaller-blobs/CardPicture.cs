namespace Krin.Content.EatTheSmallerBlobs;

/// <summary>The launcher's picture: a big blue jelly with its trail of cells, about to eat a small red one and a drop.</summary>
internal static class CardPicture
{
    public static Sprite Draw() =>
        Art.Sprite(
            "Eat the Smaller Blobs",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Navy.Lighter(0.1f), Palette.Navy.Darker(0.3f)));
                var blue = Dadoveridoz.GameDefine.PLAYER_COLOR;
                foreach (var (x, y, r) in new (float, float, float)[] { (70, 70, 22), (95, 95, 24), (60, 110, 20) })
                    pen.Circle((x, y), r, Brush.Shaded(blue, 3));
                pen.Circle((130, 100), 42, Brush.Shaded(blue, 4));
                pen.Face((130, 104), 46);
                pen.Circle((240, 80), 18, Brush.Shaded(Palette.Red, 3));
                pen.Circle((262, 64), 12, Brush.Shaded(Palette.Red, 2));
                pen.Circle((210, 150), 9, Brush.Shaded(Palette.White, 2));
                pen.Circle((236, 162), 7, Brush.Shaded(Palette.White, 2));
            }
        );
}
