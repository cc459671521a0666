/*
 * Builds the backdrop as one template of sky, sun, village, clouds and flocks. All of it lies at
 * the same depth, so the order number of each piece decides what covers what, from the sky at -40
 * to the near hills at -26, below the balloon, shield and obstacles. The sky, clouds and flocks
 * run up to Top, which follows the tallest level, so a change to the level heights carries through
 * by itself. Clouds come from a fixed seed and the rest from set numbers.
 */
namespace Krin.Content.ShieldTheBalloon;

/// <summary>
/// What the balloon rises through: a village on green hills where it sets off, clouds all the way up, and a sky that
/// deepens with height.
/// </summary>
internal static class Scenery
{
    /// <summary>
    /// The village pieces are placed relative to this height; the sun, clouds and flocks are not,
    /// and stay put if it changes.
    /// </summary>
    private const float Ground = -0.7f;

    // The sky reaches past the top of the view when the balloon comes to the end marker of the tallest level.
    private static readonly float Top =
        Enumerable.Range(1, LevelTemplates.Count).Max(LevelTemplates.EndHeight)
        + GameTemplate.CameraLift
        + GameTemplate.ViewHalfHeight
        + 1;
    /// <summary>
    /// Lower than the view's bottom edge at the start, which is 4.5 - 8 = -3.5.
    /// </summary>
    private const float Bottom = -6;
    private const float Width = 12;
    private const float CloudGap = 3.2f;
    private const int CloudSeed = 7;
    private const float Behind = 5;

    public static Template Build() =>
        new Template("Scenery").WithChildren([Sky(), Sun(), .. Village(), .. Clouds(), .. Flocks()]);

    private static Template Sky()
    {
        var sky = Art.Backdrop(Palette.Blue.Lighter(0.2f), Palette.Sky.Lighter(0.45f));
        // Dividing the wanted size by the sprite's own size makes the sky fill Bottom to Top
        // exactly, whatever size the backdrop is drawn at; its middle goes halfway between the
        // two.
        float height = Top - Bottom;
        return sky.ToTemplate("Sky", -40)
            .At(0, (Top + Bottom) / 2, Behind)
            .Scaled(Width / sky.Size.X, height / sky.Size.Y, 1);
    }

    private static Template Sun() =>
        Art.Sprite(
                "Sun",
                200,
                200,
                pen =>
                    pen.Circle((100, 100), 96, Brush.Soft(Palette.Yellow.WithAlpha(0.35f), 10))
                        .Circle((100, 100), 58, Brush.Shaded(Palette.Yellow, 3))
            )
            .ToTemplate("Sun", -38)
            .At(-2.6f, 9.4f, Behind)
            .Scaled(0.8f, 0.8f, 1);

    private static IEnumerable<Template> Village()
    {
        yield return Flat.Hills("FarHills", 1000, 260, Palette.Leaf.Lighter(0.35f), 5, 3)
            .ToTemplate("FarHills", -30)
            .At(0, Ground - 0.7f, Behind);
        (float X, float Lift, Color Roof)[] houses =
        [
            (-3.3f, 0.1f, Palette.Red),
            (-1.9f, -0.1f, Palette.Blue),
            (1.8f, 0, Palette.Orange),
            (3.4f, 0.15f, Palette.Purple),
        ];
        foreach (var (x, lift, roof) in houses)
            yield return Flat.House(roof, Palette.Cream).ToTemplate("House", -28).At(x, Ground - 0.6f + lift, Behind);
        float[] trees = [-4.2f, -2.6f, -0.9f, 0.9f, 2.6f, 4.3f];
        // Colour repeats every two trees and size every three, so the six trees are all different.
        // Scale and lift grow together: 0.8, 0.9 and 1, raised by 0, 0.1 and 0.2.
        foreach (var (x, n) in trees.Select((x, n) => (x, n)))
            yield return Flat.Tree(n % 2 == 0 ? Palette.Leaf : Palette.Pine)
                .ToTemplate("Tree", -27)
                .At(x, Ground - 0.75f + 0.1f * (n % 3), Behind)
                .Scaled(0.8f + 0.1f * (n % 3), 0.8f + 0.1f * (n % 3), 1);
        // Ordered in front of the houses and trees, so it hides whatever part of them it overlaps.
        yield return Flat.Hills("Hills", 1000, 300, Palette.Grass, 4, 11)
            .ToTemplate("Hills", -26)
            .At(0, Ground - 1.9f, Behind);
    }

    /// <summary>Small flocks far off, one every few units of the climb, on alternate sides.</summary>
    private static IEnumerable<Template> Flocks()
    {
        var birds = Art.Sprite(
            "Birds",
            120,
            60,
            pen =>
            {
                // Each bird is two curved wings meeting at its body. For (30, 30, 14) the tips are
                // at x 16 and 44, y 24.4, and both curves dip to (30, 30).
                foreach (var (x, y, size) in new[] { (30f, 30f, 14f), (66f, 18f, 11f), (92f, 40f, 9f) })
                    pen.Stroke(
                        $"M{x - size} {y - size * 0.4f} Q{x - size * 0.5f} {y - size * 0.7f} {x} {y} Q{x + size * 0.5f} {y - size * 0.7f} {x + size} {y - size * 0.4f}",
                        3,
                        Palette.Navy.WithAlpha(0.55f)
                    );
            }
        );
        int side = 1;
        // The side flips before it is used, so the first flock is on the left at -2.4, the next on
        // the right. All share the one sprite drawn above.
        for (float y = FirstFlock; y < Top; y += FlockGap)
            yield return birds.ToTemplate("Birds", -34).At((side = -side) * 2.4f, y, Behind).Scaled(1.4f);
    }

    private const float FirstFlock = 6.5f;
    private const float FlockGap = 8.5f;

    /// <summary>Near clouds on alternate sides, and between them smaller, fainter ones farther off.</summary>
    private static IEnumerable<Template> Clouds()
    {
        var random = new Random(CloudSeed);
        int side = 1;
        // Each step is 2.56 to 3.84 units. The draws are taken in a fixed order, so one more or
        // one fewer in the loop would move every later cloud, while a higher Top only adds clouds
        // above.
        for (float y = 3; y < Top; y += CloudGap * (0.8f + 0.4f * (float)random.NextDouble()))
        {
            side = -side;
            float size = 0.6f + 0.5f * (float)random.NextDouble();
            float x = side * (1.2f + 2.4f * (float)random.NextDouble());
            // Opacity rises with size, from 0.75 for the smallest near cloud to almost 0.88 for
            // the largest.
            yield return Cloud(x, y, size, 0.6f + 0.25f * size, -35);
            float far = FarCloudSize * (0.8f + 0.4f * (float)random.NextDouble());
            // The far cloud takes the other side, half a gap higher, so the pair does not sit
            // together.
            yield return Cloud(-side * (0.5f + 3 * (float)random.NextDouble()), y + CloudGap / 2, far, 0.45f, -37);
        }
    }

    private const float FarCloudSize = 0.4f;

    private static Template Cloud(float x, float y, float size, float alpha, int order) =>
        Flat.Cloud.ToTemplate("Cloud", order, Palette.White.WithAlpha(alpha)).At(x, y, Behind).Scaled(size, size, 1);
}
