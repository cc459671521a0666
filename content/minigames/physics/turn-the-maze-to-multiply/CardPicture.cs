/*
 * Paints in fixed coordinates on a 320 by 200 canvas, back to front, so later shapes cover earlier
 * ones; only the title and tint vary.
 */
namespace Krin.Content.TurnTheMazeToMultiply;

/// <summary>The launcher's picture: a tilted maze pouring coloured balls into a bucket, on the game's own tint.</summary>
internal static class CardPicture
{
    public static Sprite Draw(string title, Color tint) =>
        Art.Sprite(
            title,
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(tint.Lighter(0.3f), tint));
                pen.Box(70, 30, 180, 120, Palette.Navy, 10);
                // Inset by 12 on every side, so the navy box stays visible as the maze's wall.
                pen.Box(82, 42, 156, 96, Palette.Snow, 6);
                pen.Box(82, 86, 110, 10, Palette.Navy, 3);
                pen.Box(200, 86, 38, 10, Palette.Teal, 3);
                var colors = new[] { Palette.Red, Palette.Gold, Palette.Lime, Palette.Pink };
                // Balls alternate between 60 and 70 in y, so their edges reach 77, short of the
                // floor at 86; the ninth is red again, at (212, 60).
                for (var i = 0; i < 9; i++)
                    pen.Circle((100 + i * 14, 60 + i % 2 * 10), 7, Brush.Shaded(colors[i % colors.Length], 2));
                pen.Box(110, 160, 100, 30, Palette.Wood, 6);
            }
        );
}
