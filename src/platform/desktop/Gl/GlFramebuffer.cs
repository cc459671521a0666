/*
 * Wraps a texture in a GL framebuffer, so that it can be rendered into, and owns the renderbuffers
 * that go with it. When a colour target asks for several samples, a second framebuffer made of
 * multisampled renderbuffers receives the drawing, and DrawHandle and ReadHandle differ; otherwise
 * they are equal. A caller draws into DrawHandle, reports it with MarkDrawn, and calls Merge
 * before the texture is read.
 */
using Krin.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Krin.Desktop;

/// <summary>Draws into a texture: directly, or through buffers with several samples that are merged when it is read.</summary>
internal sealed class GlFramebuffer : IDisposable
{
    private readonly GL gl;
    private readonly List<uint> buffers = [];
    private readonly (int Width, int Height) size;
    private bool unmerged;

    public GlFramebuffer(GL gl, RenderTexture target, uint texture, GLEnum colorFormat)
    {
        this.gl = gl;
        size = (target.Width, target.Height);
        // The binding is put back at the end, so that creating a target in the middle of a frame
        // does not redirect the caller's drawing.
        var previous = (uint)gl.GetInteger(GLEnum.DrawFramebufferBinding);
        var depthOnly = target.Format == TextureFormat.Depth;

        gl.BindFramebuffer(GLEnum.Framebuffer, DrawHandle = ReadHandle = gl.GenFramebuffer());
        gl.FramebufferTexture2D(
            GLEnum.Framebuffer,
            depthOnly ? GLEnum.DepthStencilAttachment : GLEnum.ColorAttachment0,
            GLEnum.Texture2D,
            texture,
            0
        );
        if (depthOnly)
        {
            // There is no colour attachment here, and GL 3.3 counts a framebuffer as incomplete if
            // its draw or read buffer names a missing one.
            gl.DrawBuffer(GLEnum.None);
            gl.ReadBuffer(GLEnum.None);
        }
        else
            AddBuffers(target, colorFormat);
        gl.BindFramebuffer(GLEnum.Framebuffer, previous);
    }

    public uint DrawHandle { get; private set; }

    /// <summary>Holds the texture itself, which is up to date after <see cref="Merge"/>.</summary>
    public uint ReadHandle { get; }

    /// <summary>
    /// With a single framebuffer the drawing is already in the texture, so the flag stays false and
    /// Merge copies nothing.
    /// </summary>
    public void MarkDrawn() => unmerged = DrawHandle != ReadHandle;

    public void Merge()
    {
        if (unmerged)
            CopyTo(ReadHandle, GLEnum.ColorBufferBit);
        unmerged = false;
    }

    /// <summary>Copies the whole of what has been drawn. The scissor test must be off.</summary>
    public void CopyTo(uint destination, GLEnum buffer)
    {
        var previous = (uint)gl.GetInteger(GLEnum.DrawFramebufferBinding);
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, DrawHandle);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, destination);
        gl.BlitFramebuffer(0, 0, size.Width, size.Height, 0, 0, size.Width, size.Height, (uint)buffer, GLEnum.Nearest);
        // Restores reading as well as drawing to the former draw framebuffer, so a separate read
        // binding does not survive the call.
        gl.BindFramebuffer(GLEnum.Framebuffer, previous);
    }

    public void Dispose()
    {
        buffers.ForEach(gl.DeleteRenderbuffer);
        gl.DeleteFramebuffer(ReadHandle);
        if (DrawHandle != ReadHandle)
            gl.DeleteFramebuffer(DrawHandle);
    }

    private void AddBuffers(RenderTexture target, GLEnum colorFormat)
    {
        // Zero means plain storage. With a device limit of 8, a request for 4 gives 4, 16 gives 8,
        // and 1 gives 0.
        var samples = target.Samples > 1 ? Math.Min(target.Samples, gl.GetInteger(GLEnum.MaxSamples)) : 0;
        if (samples > 0)
        {
            gl.BindFramebuffer(GLEnum.Framebuffer, DrawHandle = gl.GenFramebuffer());
            Attach(GLEnum.ColorAttachment0, colorFormat, samples);
        }
        // Attaches to whichever framebuffer is bound, which is the multisampled one if it was just
        // made, so depth and colour have the same sample count.
        if (target.HasDepth)
            Attach(GLEnum.DepthStencilAttachment, GLEnum.Depth24Stencil8, samples);
    }

    private void Attach(GLEnum attachment, GLEnum format, int samples)
    {
        var buffer = gl.GenRenderbuffer();
        buffers.Add(buffer);
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(
            GLEnum.Renderbuffer,
            (uint)samples,
            format,
            (uint)size.Width,
            (uint)size.Height
        );
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
    }
}
