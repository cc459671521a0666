namespace Krin.Engine.Rendering;

/// <summary>Shows a mesh bent by bones. It is bent only in frames that are drawn, and only if a bone has moved.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    private readonly Skinner skinner = new();
    private Mesh? bent;

    /// <summary>One for each of the mesh's bind poses.</summary>
    public Transform?[] Bones { get; set; } = [];

    /// <summary>The rest pose's box, carried by the first bone and enlarged so that moving limbs stay inside.</summary>
    public override Bounds Bounds
    {
        get
        {
            if (!IsSkinned)
                return base.Bounds;
            var rest = new Bounds(Mesh!.Bounds.Center, new Vector3(Mesh.Bounds.Size.Length()));
            var carrier = Bones[0] is { IsAlive: true } bone
                ? Mesh.BindPoses[0] * bone.LocalToWorld
                : Transform.LocalToWorld;
            return rest.Transformed(carrier);
        }
    }

    private bool IsSkinned =>
        Mesh is { IsAlive: true, BindPoses.Length: > 0 }
        && Bones.Length > 0
        && Mesh.BoneWeights.Length == Mesh.VertexCount;

    /// <summary>Writes the mesh as it is now bent, in the renderer's own space.</summary>
    public void BakeMesh(Mesh target)
    {
        if (Mesh != null)
            target.CopyFrom(Pose());
    }

    protected override void Submit(DrawList list)
    {
        if (Mesh != null)
            AddMesh(list, Pose(), Transform.LocalToWorld, Tint);
    }

    protected override void OnDestroy() => bent?.DestroyNow();

    private Mesh Pose()
    {
        if (!IsSkinned)
            return Mesh!;
        skinner.Bend(Mesh!, Bones, Transform.WorldToLocal, bent ??= new Mesh(Mesh!.Name));
        return bent;
    }
}
