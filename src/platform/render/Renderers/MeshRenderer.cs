namespace Krin.Engine.Rendering;

/// <summary>Shows a mesh at its transform.</summary>
public class MeshRenderer : Renderer
{
    public MeshRenderer() => (ShadowCasting, ReceiveShadows) = (ShadowCasting.On, true);

    public MeshRenderer(Mesh mesh, params Material[] materials)
        : this() => (Mesh, SharedMaterials) = (mesh, materials);

    /// <summary>Shared with whoever else has it: assign a <see cref="Mesh.Copy"/> before changing it for this renderer alone.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Multiplies the material's colour, and unlike a material of its own lets like renderers be drawn as one.</summary>
    public Color Tint { get; set; } = Color.White;

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    protected override Material DefaultMaterial => Material.Default;

    protected override void Submit(DrawList list)
    {
        if (Mesh != null)
            AddMesh(list, Mesh, Transform.LocalToWorld, Tint);
    }
}
