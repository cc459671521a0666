namespace Krin.Engine.Rendering;

/// <summary>One mesh with one material at one place. Draws that follow each other and differ only in matrix and tint become one.</summary>
public struct Draw(Mesh mesh, Material? material, Matrix4x4 matrix)
{
    public Mesh Mesh = mesh;
    public Material? Material = material;
    public Matrix4x4 Matrix = matrix;
    public int SubMesh;

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Tint = Color.White;

    /// <summary>Stands in for the material's main texture.</summary>
    public Texture? Texture;

    /// <summary>Stands in for the material's properties of the same names.</summary>
    public PropertyBlock? Properties;

    /// <summary>Stands in for the material's state, with its stencil.</summary>
    public RenderState? State;

    /// <summary>Nothing is drawn outside this part of the view; <see cref="DrawList.ClipTo"/> works it out.</summary>
    public Rect? Clip;

    /// <summary>When not empty, the mesh is drawn once for each of these in place of <see cref="Matrix"/>. They reach the shader bit for bit.</summary>
    public ReadOnlyMemory<Matrix4x4> Instances;

    /// <summary>Swaps front and back faces. A mirroring <see cref="Matrix"/> needs no help.</summary>
    public bool InvertCulling;

    public bool CastsShadows;
    public bool ReceivesShadows;

    internal readonly bool CanJoin(in Draw other) =>
        ReferenceEquals(Mesh, other.Mesh)
        && ReferenceEquals(Material, other.Material)
        && ReferenceEquals(Texture, other.Texture)
        && Properties == other.Properties
        && SubMesh == other.SubMesh
        && InvertCulling == other.InvertCulling
        && ReceivesShadows == other.ReceivesShadows
        && State == other.State
        && Clip == other.Clip;
}
