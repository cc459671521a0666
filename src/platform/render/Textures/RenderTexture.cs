namespace Krin.Engine.Rendering;

/// <summary>A texture that is drawn into. Its picture lives on the graphics device; <see cref="Graphics.Read"/> fetches it.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture() { }

    public RenderTexture(int width, int height, bool hasDepth = true, TextureFormat format = TextureFormat.Rgba)
        : base(width, height, format) => HasDepth = hasDepth;

    /// <summary>Whether it has the depth and stencil buffer that a camera needs and a full-screen pass does not.</summary>
    public bool HasDepth { get; init; } = true;

    /// <summary>Samples to a pixel; more than one smooths edges.</summary>
    public int Samples { get; set; } = 1;

    /// <summary>Takes a texture from the pool, with whatever picture it last held. Give it back with <see cref="Return"/>.</summary>
    public static RenderTexture Borrow(
        int width,
        int height,
        bool hasDepth = false,
        TextureFormat format = TextureFormat.Rgba
    ) => RenderTexturePool.Instance.Borrow(width, height, hasDepth, format);

    public void Return() => RenderTexturePool.Instance.Return(this);
}
