/*
 * Paints a square of mud in three layers, a flat tone, soft blots and small specks, with places
 * and colours drawn from a seeded generator.
 */
using static Krin.Content.Palette;

namespace Krin.Content.ScrubItClean;

/// <summary>The dirt textures: opaque all over, since the whole surface counts, mottled so that scrubbing shows.</summary>
internal static class Grime
{
    public const int Size = 128;

    private static readonly Color[] Muds = [Earth.Darker(0.2f), Bark, Wood.Darker(0.35f), Stone.Darker(0.35f)];

    public static Texture Of(string name, Color tone, int seed) =>
        Art.Texture(
            name,
            Size,
            Size,
            pen =>
            {
                // The generator starts afresh from the seed at each drawing, so one seed gives one
                // pattern; adding or reordering a Next call changes the draws after it.
                var random = new Random(seed);
                pen.Fill(tone);
                for (int blot = 0; blot < 46; blot++)
                {
                    var mud = Muds[random.Next(Muds.Length)].WithAlpha(1);
                    float x = random.Next(Size);
                    float y = random.Next(Size);
                    // The sizes range over 6 to 21 and 5 to 16, and a blot may run over the edge.
                    pen.Oval((x, y), (6 + random.Next(16), 5 + random.Next(12)), Brush.Soft(mud, 3));
                }
                for (int speck = 0; speck < 90; speck++)
                    pen.Circle(
                        (random.Next(Size), random.Next(Size)),
                        1 + random.Next(3),
                        Muds[random.Next(Muds.Length)].Darker(0.2f)
                    );
            }
        );
}
