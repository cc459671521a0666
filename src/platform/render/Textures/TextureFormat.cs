namespace Krin.Engine.Rendering;

/// <summary>What a texture keeps for each pixel.</summary>
public enum TextureFormat
{
    Rgba,

    /// <summary>Stored like <see cref="Rgba"/>, but always opaque.</summary>
    Rgb,

    /// <summary>One byte of coverage, which reads as white with that alpha.</summary>
    Alpha,

    /// <summary>Four floats, for data and for colours beyond white.</summary>
    RgbaFloat,

    /// <summary>Depth alone, for render textures.</summary>
    Depth,
}
