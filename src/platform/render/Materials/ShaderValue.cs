namespace Krin.Engine.Rendering;

/// <summary>The value of one shader property: up to four numbers, a texture, or the numbers of a matrix or an array.</summary>
[Saveable]
public struct ShaderValue
{
    public Vector4 Vector;
    public Texture? Texture;
    public float[]? Floats;
}
