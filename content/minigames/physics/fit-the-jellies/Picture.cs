/*
 * Paints the launcher's card from fixed coordinates, separately from Looks and the level's shapes,
 * back to front: background, mould, jellies, then dashes; each read of Card calls Art.Sprite
 * again.
 */
namespace Krin.Content.FitTheJellies;

/// <summary>The launcher's picture: jellies packed in a mould under a dashed line.</summary>
internal static class Picture
{
    public static Sprite Card =>
        Art.Sprite(
            "Fit the Jellies",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Cream, Palette.Sand));
                pen.Box(70, 40, 12, 150, Brush.Shaded(Palette.Steel, 2), 5)
                    .Box(238, 40, 12, 150, Brush.Shaded(Palette.Steel, 2), 5)
                    .Box(70, 178, 180, 14, Brush.Shaded(Palette.Slate, 2), 5);
                // The jellies end at 178, where the base begins. The purple one's two boxes
                // overlap by 2 pixels, from 144 to 146, so they read as one.
                pen.Box(84, 110, 68, 68, Brush.Shaded(Palette.Yellow, 3), 16)
                    .Box(152, 144, 84, 34, Brush.Shaded(Palette.Purple, 3), 14)
                    .Box(176, 110, 36, 36, Brush.Shaded(Palette.Purple, 3), 12)
                    .Face((118, 144), 34)
                    .Face((194, 160), 26);
                for (int x = 84; x < 236; x += 22)
                    pen.Box(x, 90, 14, 5, Palette.White, 2);
            }
        );
}
