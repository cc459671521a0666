using SkiaSharp;

namespace Krin.Content;

/// <summary>Draws anti-aliased pictures.</summary>
public static class Art
{
    /// <param name="border">The margin that does not stretch when it is sliced, in pixels.</param>
    public static Sprite Sprite(
        string name,
        int width,
        int height,
        Action<Pen> draw,
        float pixelsPerUnit = 100,
        float border = 0,
        Xy? pivot = null
    ) =>
        new(Texture(name, width, height, draw), new Rect(0, 0, width, height), pivot ?? 0.5f, pixelsPerUnit)
        {
            Border = new Vector4(border),
        };

    public static Texture Texture(string name, int width, int height, Action<Pen> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        // Textures start at their bottom row.
        surface.Canvas.Scale(1, -1, 0, height / 2f);
        draw(new Pen(surface.Canvas, width, height));

        using var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        var texture = new Texture(width, height)
        {
            Name = name,
            Mipmaps = true,
            Wrap = TextureWrap.Clamp,
        };
        pixels.GetPixelSpan().CopyTo(texture.Bytes);
        BleedIntoClearPixels(texture.Bytes, width);
        texture.Apply();
        return texture;
    }

    /// <summary>A vertical blend, to be stretched behind everything.</summary>
    public static Sprite Backdrop(Color top, Color bottom) =>
        Sprite("Backdrop", 4, 256, pen => pen.Fill(new Brush(top, bottom)));

    /// <summary>A template that shows the sprite in the world.</summary>
    public static Template ToTemplate(this Sprite sprite, string? name = null, int order = 0, Color? tint = null) =>
        new Template(name ?? sprite.Name).With(
            new SpriteRenderer
            {
                Sprite = sprite,
                SortingOrder = order,
                Color = tint ?? Color.White,
            }
        );

    /// <summary>Filtering mixes in the colour of clear pixels, which left black would give every edge a dark fringe.</summary>
    private static void BleedIntoClearPixels(Span<byte> bytes, int width)
    {
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Color32>(bytes);
        foreach (int step in (int[])[1, -1, width, -width])
        {
            for (int n = 0; n < pixels.Length; n++)
            {
                int i = step > 0 ? n : pixels.Length - 1 - n;
                if (
                    pixels[i] == default
                    && (uint)(i - step) < pixels.Length
                    && (Math.Abs(step) > 1 || (i - step) / width == i / width)
                )
                    pixels[i] = pixels[i - step] with { A = 0 };
            }
        }
    }
}
