/*
 * Turns the renderer's passes and draw commands into OpenGL calls. Begin binds a target, records
 * its viewport and may clear it; Draw names no target of its own, so it relies on a Begin before
 * it. A draw gets its program from the command, makes GL copies of meshes and textures on first
 * use, and takes blending, culling and scissor through one shared state object. Render textures
 * pass through Merged before they are sampled, read back or shown. FreeUnused drops the copies of
 * dead assets, and Dispose drops them all.
 */
using Krin.Engine;
using Krin.Engine.Rendering;
using Silk.NET.OpenGL;
using Color = Krin.Engine.Color;
using Texture = Krin.Engine.Rendering.Texture;

namespace Krin.Desktop;

/// <summary>The renderer's device on OpenGL 3.3. It needs a current context for as long as it lives.</summary>
internal sealed unsafe class GlDevice : IGraphicsDevice, IDisposable
{
    private readonly GL gl = GlLoader.Load();
    private readonly GlState state;
    private readonly GlPrograms programs;
    private readonly AssetCopies<Mesh, GlMesh> meshes;
    private readonly AssetCopies<Texture, GlTexture> textures;
    /// <summary>
    /// Ids of destroyed textures already warned about, so that a material drawn every frame logs
    /// once per texture.
    /// </summary>
    private readonly HashSet<long> reportedTextures = [];
    /// <summary>
    /// One buffer serves all meshes: each draw overwrites it with its own instances.
    /// </summary>
    private readonly uint instanceBuffer;
    private GlFramebuffer? framebuffer;
    /// <summary>
    /// In pixels of the current target; PixelsOf needs it to place clip rectangles.
    /// </summary>
    private Rect viewport;

    public GlDevice()
    {
        instanceBuffer = gl.GenBuffer();
        (state, programs) = (new GlState(gl), new GlPrograms(gl));
        meshes = new(() => new GlMesh(gl, instanceBuffer));
        textures = new(() => new GlTexture(gl));
        // GL assumes rows padded to 4 bytes by default. A tightly packed row of 3 one-byte pixels
        // would then be read as 4, and each later row would slip by one more byte.
        gl.PixelStore(GLEnum.UnpackAlignment, 1);
        GlMesh.SetDefaultAttributes(gl);
        DrawsInSoftware = IsSoftware(gl.GetStringS(StringName.Renderer) ?? "");
        FillsSlowly = DrawsInSoftware;
    }

    /// <summary>The renderers that Mesa and others name when no graphics card draws.</summary>
    internal static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Matched as substrings whatever the case, since drivers add versions and other details to the
    /// name.
    /// </summary>
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software"];

    /// <summary>Whether GL draws on the processor, where several samples to a pixel double the cost of a frame.</summary>
    public bool DrawsInSoftware { get; }

    /// <summary>
    /// Whether shaders take their cheaper forms, such as one read of the shadow map in place of three. At first, whether
    /// GL draws in software; a graphics card keeps every part.
    /// </summary>
    public bool FillsSlowly
    {
        get => programs.SlowFill;
        set => programs.SlowFill = value;
    }

    /// <summary>How many meshes and textures hold GL memory.</summary>
    public int AssetCount => meshes.Count + textures.Count;

    public void Begin(RenderTexture target, Rect area, Color? clearColor, bool clearDepth)
    {
        (framebuffer, viewport) = (FramebufferOf(target), area);
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer.DrawHandle);
        gl.Viewport((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        if (clearColor is null && !clearDepth)
            return;

        framebuffer.MarkDrawn();
        // A clear obeys the write masks and scissor left by the last draw, so both are set anew
        // first.
        state.Apply(default, invertCulling: false);
        // A clear ignores the viewport. Without a scissor, clearing the left 960 pixels of a
        // 1920-pixel target would wipe the right half too.
        state.Scissor(area.Size == target.Size && area.Min == Vector2.Zero ? null : area);
        if (clearColor is { } color)
            gl.ClearColor(color.R, color.G, color.B, color.A);
        gl.Clear(
            (clearColor is null ? 0 : ClearBufferMask.ColorBufferBit)
                | (clearDepth ? ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit : 0)
        );
    }

    public void Draw(in DrawCommand command, ReadOnlySpan<Instance> instances)
    {
        var program = programs.For(command);
        gl.UseProgram(program.Handle);
        foreach (var uniform in program.Values)
            uniform.Update(command);
        for (var unit = 0; unit < program.Samplers.Length; unit++)
            BindTexture(unit, program.Samplers[unit], command);

        // Must follow the texture loop: binding a render texture may merge it, which turns the
        // scissor off and would lose this command's clip.
        state.Apply(command.State, command.InvertCulling);
        state.Scissor(command.Clip is { } clip ? PixelsOf(clip) : null);
        gl.BindBuffer(GLEnum.ArrayBuffer, instanceBuffer);
        gl.BufferData(GLEnum.ArrayBuffer, instances, GLEnum.StreamDraw);
        meshes.For(command.Mesh).Draw(command.Mesh, command.SubMesh, instances.Length, program.NeedsSmoothNormals);
        framebuffer?.MarkDrawn();
    }

    public void Prepare(ShaderPass pass, ShaderFeatures features, string keywords, string shaderName) =>
        programs.Prepare(pass, features, keywords, shaderName);

    public void Copy(RenderTexture source, RenderTexture destination)
    {
        state.Apply(default, invertCulling: false);
        state.Scissor(null);
        FramebufferOf(source)
            .CopyTo(
                FramebufferOf(destination).DrawHandle,
                destination.Format == TextureFormat.Depth ? GLEnum.DepthBufferBit : GLEnum.ColorBufferBit
            );
    }

    public void Read(RenderTexture source, Span<byte> pixels)
    {
        // ReadPixels gets a bare pointer and no length, so a short span would be overrun. A 640 by
        // 480 target needs 1,228,800 bytes at 4 per pixel.
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, source.Width * source.Height * sizeof(Color32));
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, Merged(FramebufferOf(source)).ReadHandle);
        fixed (byte* first = pixels)
            gl.ReadPixels(0, 0, (uint)source.Width, (uint)source.Height, GLEnum.Rgba, GLEnum.UnsignedByte, first);
    }

    /// <summary>Copies a picture into an area of the window and blackens the rest.</summary>
    public void Show(RenderTexture picture, Rect area, Vector2 window)
    {
        // Merged also lifts the scissor, which would otherwise crop both the clear and the blit to
        // the window.
        var source = Merged(FramebufferOf(picture));
        state.Apply(default, invertCulling: false);
        gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        // A picture that fills the window overwrites every pixel, so the clear is skipped.
        if (area != new Rect(Vector2.Zero, window))
        {
            gl.ClearColor(0, 0, 0, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        // Binding the window above set both the read and the draw side, so the read side can be
        // pointed at the picture only now.
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, source.ReadHandle);
        gl.BlitFramebuffer(
            0,
            0,
            picture.Width,
            picture.Height,
            (int)area.Min.X,
            (int)area.Min.Y,
            (int)area.Max.X,
            (int)area.Max.Y,
            (uint)GLEnum.ColorBufferBit,
            area.Size == picture.Size ? GLEnum.Nearest : GLEnum.Linear
        );
    }

    public void Finish() => gl.Finish();

    /// <summary>Gives back the memory of assets that are gone.</summary>
    public void FreeUnused()
    {
        meshes.FreeUnused();
        textures.FreeUnused();
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        programs.Dispose();
        gl.DeleteBuffer(instanceBuffer);
    }

    /// <summary>
    /// Prepare must run before Framebuffer is read, as the copy may be new.
    /// </summary>
    private GlFramebuffer FramebufferOf(RenderTexture target)
    {
        var copy = textures.For(target);
        copy.Prepare(target);
        return copy.Framebuffer!;
    }

    /// <summary>
    /// Leaves the scissor off, so callers that need one must set it afterwards.
    /// </summary>
    private GlFramebuffer Merged(GlFramebuffer source)
    {
        state.Scissor(null);
        source.Merge();
        return source;
    }

    private void BindTexture(int unit, GlUniform sampler, in DrawCommand command)
    {
        // A sampler that the command leaves unset, or sets to no texture, reads white.
        var texture = (command.TryGet(sampler.Name, out var value) ? value.Texture : null) ?? Texture.White;
        if (!texture.IsAlive)
        {
            if (reportedTextures.Add(texture.Id))
                Log.Warning(
                    $"Material '{command.Material.Name}' is drawn with the destroyed texture '{texture.Name}'."
                );
            texture = Texture.Missing;
        }
        // GL binds a texture to the active unit, so the unit is chosen before Bind.
        gl.ActiveTexture(GLEnum.Texture0 + unit);
        var copy = textures.For(texture);
        copy.Bind(texture, sampler.IsShadowSampler);
        if (copy.Framebuffer is { } drawn)
            Merged(drawn);
    }

    /// <summary>
    /// Maps a clip given in fractions of the viewport to target pixels. With a viewport at (100, 0)
    /// of 800 by 600, a clip from (0.25, 0.5) to (1.2, 1) is cut to 1 and gives (300, 300) with
    /// size 600 by 300. Rounding edges rather than sizes lets adjoining clips meet without a gap.
    /// </summary>
    private Rect PixelsOf(Rect clip)
    {
        var min = Vector2.Round(viewport.Min + Vector2.Clamp(clip.Min, Vector2.Zero, Vector2.One) * viewport.Size);
        // An inverted clip becomes an empty one, because GL rejects a scissor of negative size.
        var max = Vector2.Max(
            min,
            Vector2.Round(viewport.Min + Vector2.Clamp(clip.Max, Vector2.Zero, Vector2.One) * viewport.Size)
        );
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
