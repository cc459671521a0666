/*
 * Converts between encoded picture files and RGBA pixels through SkiaSharp. Decode and Encode
 * share one pixel layout and both pass through FlipRows, which turns file row order into texture
 * row order and back.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Krin.Engine.Rendering;

/// <summary>Reads and writes picture files, whose rows run top down where a texture's run bottom up.</summary>
internal static class ImageFiles
{
    /// <summary>
    /// Null when the data is not a picture the codec knows, a side is outside 1 to Texture.MaxSize,
    /// or the pixels do not decode in full. The size is checked before memory for the pixels is
    /// taken.
    /// </summary>
    public static (int Width, int Height, byte[] Rgba)? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: > 0 and <= Texture.MaxSize, Height: > 0 and <= Texture.MaxSize } info)
            return null;
        if (codec.GetPixels(Layout(info.Width, info.Height), out var rgba) != SKCodecResult.Success)
            return null;
        // The cast views the same bytes as whole pixels, so flipping it changes the array that is
        // returned.
        FlipRows(MemoryMarshal.Cast<byte, Color32>(rgba.AsSpan()), info.Width);
        return (info.Width, info.Height, rgba);
    }

    public static byte[] EncodePng(Texture texture) => Encode(texture, SKEncodedImageFormat.Png, 100);

    public static byte[] EncodeJpeg(Texture texture, int quality) =>
        Encode(texture, SKEncodedImageFormat.Jpeg, quality);

    private static unsafe byte[] Encode(Texture texture, SKEncodedImageFormat format, int quality)
    {
        var pixels = texture.GetPixels32();
        FlipRows(pixels, texture.Width);
        // The pixmap only points at the array, so the pixels must stay pinned until encoding is
        // done.
        fixed (Color32* first = pixels)
        {
            using var pixmap = new SKPixmap(Layout(texture.Width, texture.Height), (nint)first);
            using var file =
                pixmap.Encode(format, quality) ?? throw new IOException($"Cannot encode '{texture.Name}' as {format}.");
            return file.ToArray();
        }
    }

    private static SKImageInfo Layout(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>
    /// Reversing everything flips rows and columns, and reversing each row puts the columns back.
    /// With width 2, 1 2 3 4 becomes 4 3 2 1, then 3 4 1 2.
    /// </summary>
    private static void FlipRows(Span<Color32> pixels, int width)
    {
        pixels.Reverse();
        for (var start = 0; start < pixels.Length; start += width)
            pixels.Slice(start, width).Reverse();
    }
}
