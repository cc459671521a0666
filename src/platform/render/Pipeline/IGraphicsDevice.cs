namespace Krin.Engine.Rendering;

/// <summary>What the renderer needs of a graphics library. A device frees what it holds for an asset once that is gone.</summary>
public interface IGraphicsDevice
{
    /// <summary>Sends the next draws to an area of a target, first wiping its colour if one is given and its depth and stencil if asked.</summary>
    void Begin(RenderTexture target, Rect area, Color? clearColor, bool clearDepth);

    void Draw(in DrawCommand command, ReadOnlySpan<Instance> instances);

    /// <summary>Copies a target's colour into another of the same size, or its depth if that one is a depth texture.</summary>
    void Copy(RenderTexture source, RenderTexture destination);

    /// <summary>Fetches a target's pixels, four bytes each, from the bottom row up.</summary>
    void Read(RenderTexture source, Span<byte> pixels);

    /// <summary>Compiles a variant of a pass now, which a device would otherwise do when it is first drawn.</summary>
    void Prepare(ShaderPass pass, ShaderFeatures features, string keywords, string shaderName) { }

    /// <summary>Waits until everything sent so far has been drawn. Only <see cref="DrawTiming"/> asks for it.</summary>
    void Finish() { }
}
