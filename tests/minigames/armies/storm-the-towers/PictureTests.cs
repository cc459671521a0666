using Krin.Content;
using Krin.Content.StormTheTowers;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>The launcher's picture of the card battle shows the towers as the board does.</summary>
public sealed class PictureTests
{
    /// <summary>How far, summed over red, green and blue out of 255, a pixel may lie from a colour and count as it.</summary>
    private const int Near = 60;

    /// <summary>
    /// The player's towers on the board are slim and low on a wide round base; the picture once drew them as big
    /// square blocks, as they stood before.
    /// </summary>
    [Fact]
    public void The_middle_near_tower_stands_slim_on_a_wide_base()
    {
        var texture = Picture.Card.Texture!;
        int width = texture.Width,
            height = texture.Height;
        Color At(int x, int y) => PixelOf(texture.Bytes, width, x, height - 1 - y);

        int roofFoot = Enumerable
            .Range(height / 2, height / 2)
            .Last(y => Enumerable.Range(0, width).Any(x => Close(At(x, y), Palette.Blue)));
        int centre = width / 2;
        int Run(int y)
        {
            bool Grey(int x) => Close(At(x, y), Palette.Stone);
            int left = centre,
                right = centre;
            if (!Grey(centre))
                return 0;
            while (left > 0 && Grey(left - 1))
                left--;
            while (right < width - 1 && Grey(right + 1))
                right++;
            return right - left + 1;
        }

        int body = Run(roofFoot + 3);
        int foot = Enumerable.Range(roofFoot + 1, height - roofFoot - 1).Max(Run);
        Assert.True(body > 0, "No tower stands under the blue roof in the middle of the picture.");
        Assert.True(foot >= 2 * body, $"The near tower is {body} px wide and its base only {foot} px.");
    }

    private static Color PixelOf(ReadOnlySpan<byte> bytes, int width, int x, int row)
    {
        int at = (row * width + x) * 4;
        return new Color(bytes[at] / 255f, bytes[at + 1] / 255f, bytes[at + 2] / 255f, bytes[at + 3] / 255f);
    }

    private static bool Close(Color pixel, Color colour) =>
        MathF.Abs(pixel.R - colour.R) + MathF.Abs(pixel.G - colour.G) + MathF.Abs(pixel.B - colour.B) < Near / 255f;
}
