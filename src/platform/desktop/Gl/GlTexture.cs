/*
 * Holds the GL copy of an engine texture and brings it up to date when it is bound. An ordinary
 * texture is uploaded when its version changes; a render texture gets empty storage and a
 * GlFramebuffer, both made again when its size, format or sample count changes. Sampling settings
 * are remembered and sent only when they differ.
 */
using Krin.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Krin.Engine.Rendering.Texture;

namespace Krin.Desktop;

/// <summary>A texture in GL memory; for a render texture, also the means to draw into it.</summary>
internal sealed unsafe class GlTexture(GL gl) : IDisposable
{
    private readonly uint handle = gl.GenTexture();
    private (int Width, int Height, TextureFormat Format, int Samples) storage;
    /// <summary>
    /// What was last sent to GL, or null before the first Bind.
    /// </summary>
    private (TextureFilter, TextureWrap, bool Mipmaps, bool Compares, int Limit)? sampling;
    private int version = -1;

    /// <summary>Set once it has been prepared as a render texture.</summary>
    public GlFramebuffer? Framebuffer { get; private set; }

    /// <summary>Binds it to the active unit with its latest pixels.</summary>
    /// <param name="compares">Whether a shader reads it as a shadow map.</param>
    public void Bind(Texture texture, bool compares = false)
    {
        gl.BindTexture(GLEnum.Texture2D, handle);
        if (texture is RenderTexture target)
            Prepare(target);
        else if (version != texture.Version || (texture.Mipmaps && sampling is { Mipmaps: false }))
            Upload(texture);

        bool mipmaps = texture.Mipmaps && texture is not RenderTexture;
        // The limit counts the largest levels to pass over, and applies only with mipmaps. A
        // 1024-pixel texture with a limit of 1 is sampled from its 512-pixel level; for 256 by 64
        // the limit stops at 8, the single-pixel level.
        var wanted = (texture.Filter, texture.Wrap, mipmaps, compares, Limit: mipmaps ? LevelsLeftOut(texture) : 0);
        if (sampling != wanted)
        {
            SetSampling(texture, mipmaps, compares);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureBaseLevel, wanted.Limit);
        }
        sampling = wanted;
    }

    /// <summary>Makes the storage and the framebuffer, and makes them anew when the target has changed shape.</summary>
    public void Prepare(RenderTexture target)
    {
        var wanted = (target.Width, target.Height, target.Format, target.Samples);
        // Bind calls this for each use of a render texture, so the usual case must end here; going
        // on would discard what has been drawn.
        if (storage == wanted)
            return;
        storage = wanted;
        // Prepare may be called without Bind, and Store writes to whichever texture is bound.
        gl.BindTexture(GLEnum.Texture2D, handle);
        Store(target, null);
        // The old framebuffer's buffers have the former size and sample count, so they cannot
        // serve the new storage.
        Framebuffer?.Dispose();
        Framebuffer = new GlFramebuffer(gl, target, handle, LayoutOf(target.Format).Stored);
    }

    public void Dispose()
    {
        Framebuffer?.Dispose();
        gl.DeleteTexture(handle);
    }

    /// <summary>
    /// Stored is the format in GL memory, while Channels and Type describe the pixels handed over.
    /// Rgb pixels come with four bytes each, of which GL drops the fourth.
    /// </summary>
    private static (GLEnum Stored, GLEnum Channels, GLEnum Type) LayoutOf(TextureFormat format) =>
        format switch
        {
            TextureFormat.Alpha => (GLEnum.R8, GLEnum.Red, GLEnum.UnsignedByte),
            TextureFormat.RgbaFloat => (GLEnum.Rgba32f, GLEnum.Rgba, GLEnum.Float),
            TextureFormat.Depth => (GLEnum.Depth24Stencil8, GLEnum.DepthStencil, GLEnum.UnsignedInt248),
            TextureFormat.Rgb => (GLEnum.Rgb8, GLEnum.Rgba, GLEnum.UnsignedByte),
            _ => (GLEnum.Rgba8, GLEnum.Rgba, GLEnum.UnsignedByte),
        };

    /// <summary>The quality's texture limit, short of the smallest level.</summary>
    private static int LevelsLeftOut(Texture texture) =>
        Math.Clamp(
            Graphics.Quality.TextureLimit,
            0,
            (int)Math.Log2(Math.Max(Math.Max(texture.Width, texture.Height), 1))
        );

    private void Upload(Texture texture)
    {
        version = texture.Version;
        // The pointer is null for empty pixels, and GL then reserves the storage without filling
        // it.
        fixed (byte* pixels = texture.Bytes)
            Store(texture, pixels);
        if (texture.Mipmaps)
            gl.GenerateMipmap(GLEnum.Texture2D);

        // Alpha textures live in the red channel, and the swizzle makes them read as white with
        // that alpha: a byte of 128 gives (1, 1, 1, 0.5). The plain order is set for other formats
        // too, in case the texture was an Alpha one before.
        ReadOnlySpan<int> channels =
            texture.Format == TextureFormat.Alpha
                ? [(int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.Red]
                : [(int)GLEnum.Red, (int)GLEnum.Green, (int)GLEnum.Blue, (int)GLEnum.Alpha];
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureSwizzleRgba, channels);
    }

    private void Store(Texture texture, byte* pixels)
    {
        var (stored, channels, type) = LayoutOf(texture.Format);
        gl.TexImage2D(
            GLEnum.Texture2D,
            0,
            (int)stored,
            (uint)texture.Width,
            (uint)texture.Height,
            0,
            channels,
            type,
            pixels
        );
    }

    private void SetSampling(Texture texture, bool mipmaps, bool compares)
    {
        var filter = texture.Filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear;
        var wrap = texture.Wrap switch
        {
            TextureWrap.Repeat => GLEnum.Repeat,
            TextureWrap.Mirror => GLEnum.MirroredRepeat,
            _ => GLEnum.ClampToEdge,
        };
        Set(GLEnum.TextureMagFilter, filter);
        // GL's own default expects mipmaps, and a texture without them would be incomplete, so the
        // plain filter must be set.
        Set(GLEnum.TextureMinFilter, mipmaps ? GLEnum.LinearMipmapLinear : filter);
        Set(GLEnum.TextureWrapS, wrap);
        Set(GLEnum.TextureWrapT, wrap);
        // With comparison on, a shadow sampler gets the result of a depth test instead of the
        // depth.
        Set(GLEnum.TextureCompareMode, compares ? GLEnum.CompareRefToTexture : GLEnum.None);

        void Set(GLEnum name, GLEnum value) => gl.TexParameter(GLEnum.Texture2D, name, (int)value);
    }
}
