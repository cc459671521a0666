namespace Krin.Engine.Rendering;

/// <summary>
/// One GLSL 330 program. Each source is the part after the common declarations (see Shaders/common.glsl), with its own
/// uniforms and <c>main</c>. A material's keywords reach it as defines.
/// </summary>
[Saveable]
public sealed class ShaderPass
{
    public ShaderPass() { }

    public ShaderPass(string fragment) => Fragment = fragment;

    public string Vertex { get; init; } = "void main() { emit(aPosition, aNormal); }";
    public string Fragment { get; init; } = "";

    /// <summary>For the first pass, only the state that its materials start with.</summary>
    public RenderState State { get; init; }
}
