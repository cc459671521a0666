using static Krin.Content.Palette;
using ScrollBackground = VoRevaRodi.ScrollBackground;

namespace Krin.Content.SteerTheWorm;

/// <summary>
/// What the levels hang in front of: a valley of wooded hills behind the ground row and clouds above it, each layer
/// following a share of the camera's movement so that the nearer ones slide past.
/// </summary>
internal static class Scenery
{
    private const float Depth = 40;
    private const int HillPixels = 3000;
    private const int HillHeight = 420;
    private const float ValleyDepth = 40;
    private const int TreeSeed = 5;
    private const float TreeHalfHeight = 0.7f;

    /// <summary>One band of hills: where its tops reach, its colour, its shape, its share of the camera's pace.</summary>
    private sealed record Band(float Top, Color Colour, int Bumps, int Seed, float Follows, int Order);

    private static readonly Band[] Bands =
    [
        new(2.6f, Leaf.Lighter(0.4f), 9, 3, 0.85f, -80),
        new(0.4f, Leaf.Lighter(0.15f), 7, 8, 0.7f, -76),
        new(-2.6f, Grass.Darker(0.05f), 6, 11, 0.55f, -72),
    ];

    public static Template Build(Template camera) =>
        new Template("Scenery").WithChildren([.. Bands.Select((band, n) => Hills(camera, band, n)), .. Clouds(camera)]);

    public static Sprite Backdrop => field ??= Art.Backdrop(Blue.Lighter(0.25f), Palette.Sky.Lighter(0.5f));

    /// <summary>The sun stays where it is on the screen, behind everything.</summary>
    public static Template Sun() =>
        Art.Sprite(
                "Sun",
                200,
                200,
                pen =>
                    pen.Circle((100, 100), 96, Brush.Soft(Yellow.WithAlpha(0.35f), 10))
                        .Circle((100, 100), 58, Brush.Shaded(Yellow, 3))
            )
            .ToTemplate("Sun", -95)
            .At(3.3f, 6.2f, 55)
            .Scaled(1.3f);

    private static Template Hills(Template camera, Band band, int index)
    {
        var hills = Flat.Hills($"Hills {index + 1}", HillPixels, HillHeight, band.Colour, band.Bumps, band.Seed);
        float bottom = -hills.Size.Y / 2;
        var valley = Art.Backdrop(band.Colour.Darker(0.1f), band.Colour.Darker(0.25f))
            .ToTemplate("Valley", band.Order)
            .At(0, bottom - ValleyDepth / 2 + 0.01f, 0)
            .Scaled(hills.Size.X / 0.04f, ValleyDepth / 2.56f, 1);
        return hills
            .ToTemplate($"Hills {index + 1}", band.Order)
            .At(4, band.Top - hills.Size.Y / 2, Depth + 10 - index * 3)
            .With(Follow(camera, band.Follows))
            .WithChildren([valley, .. Trees(band, index, hills.Size.Y)]);
    }

    /// <summary>
    /// Trees on the two far bands, smaller on the farther one, standing below the lowest of the band's tops so that
    /// none floats over a dip.
    /// </summary>
    private static IEnumerable<Template> Trees(Band band, int index, float height)
    {
        if (index == Bands.Length - 1)
            yield break;
        var random = new Random(TreeSeed + index);
        float size = 0.7f + 0.35f * index;
        for (float x = -14; x < 14; x += 1.1f + 2.2f * (float)random.NextDouble())
            yield return Flat.Tree(random.Next(2) == 0 ? Leaf : Pine)
                .ToTemplate("Tree", band.Order + 1)
                .At(x, TreeHalfHeight * size - height * (0.12f + 0.1f * (float)random.NextDouble()), -0.1f)
                .Scaled(size);
    }

    private static IEnumerable<Template> Clouds(Template camera)
    {
        (float X, float Y, float Size)[] clouds = [(-4, 6.5f, 1.6f), (3, 8.5f, 1.2f), (9, 5.5f, 1.8f), (15, 8, 1.4f)];
        return clouds.Select(
            (cloud, n) =>
                Flat
                    .Cloud.ToTemplate($"Cloud {n + 1}", -90, White.WithAlpha(0.92f))
                    .At(cloud.X, cloud.Y, Depth)
                    .Scaled(cloud.Size)
                    .With(Follow(camera, 0.75f))
        );
    }

    private static ScrollBackground Follow(Template camera, float share) =>
        new()
        {
            camTran = camera.Transform,
            parallaxEffectMult = new Vector2(share, share),
            effectX = false,
            effectY = false,
        };
}
