/*
 * Maps a runner's colour to its palette shade, with green for whatever is not blue, purple or red.
 */
using VozaRezi;

namespace Krin.Content.RollTheSnowball;

/// <summary>Each runner's colour, which its crossings share.</summary>
internal static class Looks
{
    public static Color Of(PlayerColor colour) =>
        colour switch
        {
            PlayerColor.blue => Palette.Blue,
            PlayerColor.purple => Palette.Purple,
            PlayerColor.red => Palette.Red,
            _ => Palette.Green,
        };
}
