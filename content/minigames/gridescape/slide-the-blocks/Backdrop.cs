/*
 * Stacks sky, clouds and two rows of hills into one template placed behind the board. The sorting
 * orders rise from -40 for the sky to -28 for the near hills, which sets what covers what.
 */
namespace Krin.Content.SlideTheBlocks;

/// <summary>The sky and meadow behind the board, which the camera keeps framed.</summary>
internal static class Backdrop
{
    private const float Behind = 8;
    /// <summary>
    /// The sky sprite is stretched to this size whatever its own, leaving a margin around the
    /// camera's view of about 9.6 by 17 units.
    /// </summary>
    private const float Width = 14;
    private const float Height = 22;

    /// <summary>Centred on the camera's framing of the small board.</summary>
    public static Template Build(Vector3 centre)
    {
        var sky = Art.Backdrop(Palette.Sky.Darker(0.05f), Palette.Sky.Lighter(0.5f));
        return new Template("Background")
            .At(centre.X, centre.Y, Behind)
            .WithChildren(
                sky.ToTemplate("Sky", -40).Scaled(Width / sky.Size.X, Height / sky.Size.Y, 1),
                Flat.Cloud.ToTemplate("Cloud", -35).At(-3.4f, 6.3f, 0),
                Flat.Cloud.ToTemplate("Cloud", -35).At(3.8f, 5.2f, 0).Scaled(0.8f, 0.8f, 1),
                Flat.Hills("FarHills", 1400, 400, Palette.Leaf.Lighter(0.3f), 6, 5)
                    .ToTemplate("FarHills", -30)
                    .At(0, -6.4f, 0),
                Flat.Hills("Hills", 1400, 300, Palette.Grass, 5, 9).ToTemplate("Hills", -28).At(0, -7.6f, 0)
            );
    }
}
