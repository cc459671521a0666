/*
 * Paints the launcher card from plain shapes, back to front, so the order of the calls decides
 * what covers what.
 */
using static Krin.Content.Palette;

namespace Krin.Content.GatherTheSwords;

/// <summary>The launcher's picture: a ring of swords round a hero on the board.</summary>
internal static class Picture
{
    public static Sprite Card =>
        Art.Sprite(
            "Gather the Swords",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Water.Lighter(0.2f), Water.Darker(0.1f)));
                pen.Box(70, 10, 180, 180, Grass, 16);
                pen.Box(70, 150, 180, 14, Stone, 4);
                for (int i = 0; i < 12; i++)
                {
                    // Twelve steps of 30 degrees set neighbours about 27 apart, so dots of radius
                    // 7 never touch.
                    float angle = i * MathF.Tau / 12;
                    var (x, y) = (160 + MathF.Cos(angle) * 52, 82 + MathF.Sin(angle) * 52);
                    pen.Circle((x, y), 7, Brush.Shaded(Steel, 2));
                }
                pen.Circle((160, 82), 22, Brush.Shaded(Blue, 3));
                // About 82 from the hero's centre, so its near edge, at 68, clears the ring's
                // outer edge at 59.
                pen.Circle((228, 128), 14, Brush.Shaded(Red, 2));
                pen.Circle((100, 126), 14, Brush.Shaded(Red, 2));
            }
        );
}
