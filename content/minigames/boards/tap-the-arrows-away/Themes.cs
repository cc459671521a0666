/*
 * Draws the puzzle's three colour themes in code, each with a face, a backdrop and a main colour.
 * All makes them on first use and keeps them, so later reads get the same sprites in the same
 * order, which the parallel arrays of the game root depend on.
 */
using static Krin.Content.Palette;

namespace Krin.Content.TapTheArrowsAway;

/// <summary>A colour theme: the boards' face, the backdrop and the colour of trails, arms and flashes.</summary>
internal sealed record Theme(string Name, Sprite Face, Sprite Backdrop, Color Colour);

internal static class Themes
{
    /// <summary>The backdrop's half-height at a scale of 1; the game scales it to the camera's half-height.</summary>
    public const float BackdropHalfHeight = 6.14f;

    private const int FacePixels = 140;
    private const int BackdropWidth = 700;
    /// <summary>
    /// This is twice BackdropHalfHeight at 100 pixels to the unit (2 × 6.14 × 100), so the two must
    /// change together.
    /// </summary>
    private const int BackdropHeight = 1228;

    public static readonly Color Sky = Navy.Darker(0.3f);

    public static Theme[] All =>
        field ??= [Make("Ocean", Blue, Teal), Make("Sunset", Orange, Pink), Make("Meadow", Green, Lime)];

    private static Theme Make(string name, Color main, Color second) =>
        new(name, Face(name, main, second), BackdropOf(name, main), main);

    private static Sprite Face(string name, Color main, Color second) =>
        Art.Sprite(
            $"{name} Face",
            FacePixels,
            FacePixels,
            pen =>
            {
                pen.Box(0, 0, FacePixels, FacePixels, new Brush(main.Lighter(0.15f), main.Darker(0.15f)), 22);
                // The inset of 10 pixels on each side leaves the first box showing as a rim.
                pen.Box(10, 10, FacePixels - 20, FacePixels - 20, new Brush(main, second.Darker(0.1f)), 16);
            },
            pixelsPerUnit: FacePixels / 0.7f
        );

    private static Sprite BackdropOf(string name, Color main) =>
        Art.Sprite(
            $"{name} Backdrop",
            BackdropWidth,
            BackdropHeight,
            pen =>
            {
                pen.Fill(new Brush(Navy.Darker(0.1f), Ink));
                // Dots fill every other cell of a 50 by 52 grid. The last is centred at (675,
                // 1222), so with its radius of 3 it still fits in 700 by 1228.
                for (int row = 0; row < 24; row++)
                for (int column = 0; column < 14; column++)
                    if ((row + column) % 2 == 0)
                        pen.Circle((column * 50 + 25, row * 52 + 26), 3, main.WithAlpha(0.25f));
            }
        );
}
