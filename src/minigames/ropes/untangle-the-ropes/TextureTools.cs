namespace VodiveVirovaMiniGame;

/// <summary>Texture tools: a scaled copy, and a sprite's own block of its texture.</summary>
public static class TextureTools
{
    /// <summary>A new texture of the target size and the source's format, sampled from the source between pixels.</summary>
    public static Texture ScaleTexture(Texture source, int targetWidth, int targetHeight)
    {
        var scaled = new Texture(targetWidth, targetHeight, source.Format) { Mipmaps = false };
        for (var y = 0; y < targetHeight; y++)
        for (var x = 0; x < targetWidth; x++)
            scaled.SetPixel(x, y, source.Sample((float)x / targetWidth, (float)y / targetHeight));
        scaled.Apply();
        return scaled;
    }

    /// <summary>The sprite's texture itself when the sprite is as wide as it; otherwise a copy of the sprite's block.</summary>
    public static Texture ToTexture2D(Sprite sprite)
    {
        var texture = sprite.Texture ?? throw new ArgumentException($"The sprite '{sprite.Name}' has no texture.");
        var rect = sprite.Rect;
        if ((int)rect.Width == texture.Width)
            return texture;
        var (left, bottom, width, height) = ((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
        var block = new Texture(width, height, texture.Format);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            block.SetPixel(x, y, texture.GetPixel(left + x, bottom + y));
        block.Apply();
        return block;
    }
}
