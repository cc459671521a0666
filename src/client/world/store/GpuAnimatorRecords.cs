using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>One mesh of a model as the store registers it: where it is, what it is and how it is drawn.</summary>
public sealed class GpuAnimMeshComponent
{
    public Transform? transform;
    public Mesh? mesh;
    public Material?[] materials = [];
    public int layer;
}

/// <summary>A model's own copy of one of its materials; shadow materials never dissolve.</summary>
public sealed class RuntimeEcsMaterial(Material material, bool isShadow)
{
    public Material material = material;
    public bool isShadow = isShadow;
}

/// <summary>What the baking tool made for a renderer: its material. Not used while playing.</summary>
public sealed class EcsGpuMaterial
{
    public Renderer? skinnedMeshRenderer;
    public Material? material;
}

/// <summary>What the baking tool made for a renderer: its baked texture. Not used while playing.</summary>
public sealed class AnimationMatricesTexture
{
    public Renderer? skinnedMeshRenderer;
    public Texture? texture;
}
