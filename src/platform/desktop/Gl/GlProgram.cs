/*
 * Compiles and links a vertex and a fragment shader, then lists the program's active uniforms,
 * split into samplers and plain values. Link is the only way in and returns null on failure, so an
 * instance always holds a linked program.
 */
using Silk.NET.OpenGL;

namespace Krin.Desktop;

/// <summary>A linked program and the uniforms that it uses.</summary>
internal sealed class GlProgram : IDisposable
{
    private readonly GL gl;

    private GlProgram(GL gl, uint handle)
    {
        (this.gl, Handle) = (gl, handle);
        // GL reports -1 for an attribute that the linked program does not use.
        NeedsSmoothNormals = gl.GetAttribLocation(handle, "aSmoothNormal") >= 0;
        gl.GetProgram(handle, GLEnum.ActiveUniforms, out var count);
        var all = Enumerable.Range(0, count).Select(index => new GlUniform(gl, handle, (uint)index)).ToArray();
        Samplers = Array.FindAll(all, uniform => uniform.IsSampler);
        Values = Array.FindAll(all, uniform => !uniform.IsSampler);

        // Uniform1 writes to the program in use, so this one must be current; it stays so
        // afterwards.
        gl.UseProgram(handle);
        for (var unit = 0; unit < Samplers.Length; unit++)
            gl.Uniform1(Samplers[unit].Location, unit);
    }

    public uint Handle { get; }
    public bool NeedsSmoothNormals { get; }

    /// <summary>Each reads the texture unit of its index.</summary>
    public GlUniform[] Samplers { get; }

    public GlUniform[] Values { get; }

    public static GlProgram? Link(GL gl, string vertex, string fragment, out string errors)
    {
        var handle = gl.CreateProgram();
        // A failed compilation is not checked here, because it makes the link fail too. The logs
        // may hold warnings even when linking succeeds.
        errors = Attach(gl, handle, GLEnum.VertexShader, vertex) + Attach(gl, handle, GLEnum.FragmentShader, fragment);
        gl.LinkProgram(handle);
        gl.GetProgram(handle, GLEnum.LinkStatus, out var linked);
        if (linked != 0)
            return new GlProgram(gl, handle);
        errors += gl.GetProgramInfoLog(handle);
        gl.DeleteProgram(handle);
        return null;
    }

    public void Dispose() => gl.DeleteProgram(Handle);

    private static string Attach(GL gl, uint program, GLEnum stage, string source)
    {
        var shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.AttachShader(program, shader);
        var errors = gl.GetShaderInfoLog(shader);
        // GL only marks an attached shader, and frees it together with the program.
        gl.DeleteShader(shader);
        return errors;
    }
}
