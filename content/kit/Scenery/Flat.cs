namespace Krin.Content;

/// <summary>Scenery for 2D games, drawn flat in the kit's shaded style: clouds, hills, trees and houses.</summary>
public static class Flat
{
    private const int CloudWidth = 256;
    private const int CloudHeight = 128;

    /// <summary>A soft white cloud, 2.56 by 1.28 units at the usual scale.</summary>
    public static Sprite Cloud =>
        field ??= Art.Sprite(
            "Cloud",
            CloudWidth,
            CloudHeight,
            pen =>
            {
                var shade = Palette.Snow.Darker(0.08f);
                pen.Box(36, 74, 188, 40, shade, 20).Circle((92, 70), 40, shade).Circle((150, 58), 50, shade);
                var puff = new Brush(Palette.White, Palette.Snow);
                pen.Box(30, 66, 190, 40, puff, 20)
                    .Circle((86, 62), 38, puff)
                    .Circle((144, 50), 48, puff)
                    .Circle((194, 70), 30, puff);
            }
        );

    /// <summary>A band of rolling hills as wide as the picture, flat at the bottom, its tops set by the seed.</summary>
    public static Sprite Hills(string name, int width, int height, Color color, int bumps, int seed)
    {
        var random = new Random(seed);
        var tops = Enumerable.Range(0, bumps + 1).Select(_ => height * (0.15f + 0.35f * (float)random.NextDouble()));
        return Art.Sprite(
            name,
            width,
            height,
            pen =>
            {
                float step = width / (float)bumps;
                var path = new System.Text.StringBuilder($"M0 {height} L0 {height * 0.5f:0.#}");
                int n = 0;
                foreach (float top in tops)
                    path.Append($" Q{(n - 0.5f) * step:0.#} {top - height * 0.12f:0.#} {n++ * step:0.#} {top:0.#}");
                path.Append($" L{width} {height} Z");
                pen.Path(path.ToString(), new Brush(color.Lighter(0.12f), color.Darker(0.1f)));
            }
        );
    }

    /// <summary>A round tree on a trunk, 1 by 1.4 units.</summary>
    public static Sprite Tree(Color leaves) =>
        Art.Sprite(
            "Tree",
            100,
            140,
            pen =>
                pen.Box(42, 80, 16, 56, Brush.Shaded(Palette.Bark, 3), 4)
                    .Circle((50, 52), 42, Brush.Shaded(leaves, 3))
                    .Circle((36, 38), 12, leaves.Lighter(0.3f).WithAlpha(0.7f))
        );

    /// <summary>A cottage with a pitched roof, a door and a window, 1.2 by 1.2 units.</summary>
    public static Sprite House(Color roof, Color walls) =>
        Art.Sprite(
            "House",
            120,
            120,
            pen =>
                pen.Box(16, 54, 88, 62, Brush.Shaded(walls, 3))
                    .Polygon(Brush.Shaded(roof, 3), (6, 58), (60, 8), (114, 58))
                    .Box(30, 80, 22, 36, Brush.Shaded(Palette.Wood, 2), 3)
                    .Box(66, 72, 24, 22, Brush.Shaded(Palette.Sky, 2), 3)
        );
}
