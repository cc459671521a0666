using Krin.Engine.Rendering;

namespace Krin.Engine.Entities;

/// <summary>Where an entity is drawn: its world matrix.</summary>
public struct LocalToWorld
{
    public Matrix4x4 Value;
}

/// <summary>The box around an entity's mesh, in the mesh's own space.</summary>
public struct RenderBounds
{
    public Bounds Value;
}

/// <summary>What an entity is drawn with; many entities share one, and those that do are drawn in one batch.</summary>
public sealed class RenderMesh(Mesh mesh, Material material, int layer = 0)
{
    public Mesh Mesh { get; } = mesh;
    public Material Material { get; } = material;
    public int Layer { get; } = layer;
    public int SubMesh { get; init; }
}
