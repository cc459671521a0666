/*
 * Paints the launcher card's 320 by 200 picture in one callback, where later shapes cover earlier
 * ones. Land goes down first, then the road, then towns, trees and marchers, so the order of the
 * calls matters.
 */
using Krin.Engine.Rendering;

namespace Krin.Content.World;

/// <summary>The launcher's picture: a road between two towns across a green land, with a column on the march.</summary>
internal static class CardPicture
{
    public static Sprite Draw() =>
        Art.Sprite(
            "World",
            320,
            200,
            pen =>
            {
                pen.Fill(Palette.Water);
                pen.Oval((160, 105), (150, 88), Palette.Sand);
                // Smaller than the sand by 10 across and 8 down, which leaves a rim of beach.
                pen.Oval((160, 105), (140, 80), Palette.Grass);
                pen.Line(8, Palette.Wood.Lighter(0.15f), (70, 120), (130, 95), (200, 110), (250, 80));
                // The same points as the road's two ends.
                foreach (var (x, y) in ((float, float)[])[(70, 120), (250, 80)])
                {
                    pen.Box(x - 18, y - 22, 36, 24, Palette.Stone.Lighter(0.2f), 3);
                    pen.Polygon(Palette.Red, (x - 22, y - 20), (x, y - 42), (x + 22, y - 20));
                }
                foreach (var (x, y) in ((float, float)[])[(110, 60), (200, 150), (230, 160), (95, 160), (260, 130)])
                    pen.Circle((x, y), 13, Palette.Leaf.Darker(0.1f));
                foreach (float x in (float[])[150, 162, 174])
                    pen.Circle((x, 98), 5, Palette.Blue);
            }
        );
}
