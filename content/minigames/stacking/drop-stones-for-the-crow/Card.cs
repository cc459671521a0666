/*
 * Paints the game's launcher picture in a 320 by 200 space, from back to front: sky, grass, glass,
 * water, crow and stone.
 */
namespace Krin.Content.DropStonesForTheCrow;

/// <summary>The launcher's picture: a crow over a bottle of water, a stone in its beak.</summary>
internal static class Card
{
    /// <summary>
    /// Each read calls Art.Sprite again, as nothing is kept here.
    /// </summary>
    public static Sprite Picture =>
        Art.Sprite(
            "Drop Stones for the Crow",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Sky.Lighter(0.2f), Palette.Sky));
                pen.Box(0, 170, 320, 30, Palette.Grass);
                pen.Box(150, 60, 90, 120, Palette.Snow.WithAlpha(0.5f), 24);
                // The water lies 4 inside the glass on both sides, and the ellipse at 112 covers
                // its top edge as the surface.
                pen.Box(154, 110, 82, 66, Palette.Water, 20);
                pen.Oval((195, 112), (40, 8), Palette.Sky.Lighter(0.3f));
                pen.Oval((95, 70), (48, 30), Brush.Shaded(Palette.Ink, 3));
                pen.Circle((140, 52), 22, Brush.Shaded(Palette.Ink, 3));
                pen.Polygon(Brush.Shaded(Palette.Gold, 2), (156, 46), (186, 56), (156, 62));
                pen.Circle((146, 46), 6, Palette.White).Circle((148, 46), 3, Palette.Ink);
                pen.Circle((190, 78), 10, Brush.Shaded(Palette.Stone, 2));
            }
        );
}
