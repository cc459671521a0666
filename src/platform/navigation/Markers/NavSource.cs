using Krin.Engine.Physics;
using Krin.Engine.Rendering;

namespace Krin.Engine.Navigation;

/// <summary>Marks its object as ground, or as something standing on the ground, for navigation meshes to be built from.</summary>
public sealed class NavSource : Component
{
    /// <summary>None takes the object's mesh collider, else its box collider, else its renderer's mesh.</summary>
    public Mesh? Mesh { get; set; }

    public int Area { get; set; }

    internal SourceShape? Shape
    {
        get
        {
            var place = Transform.LocalToWorld;
            var mesh = Mesh ?? Owner.GetComponent<MeshCollider>()?.Mesh;
            if (mesh is null && Owner.GetComponent<BoxCollider>() is { } box)
                (mesh, place) = (Primitives.Cube, Matrix4x4.Compose(box.Center, Quaternion.Identity, box.Size) * place);
            mesh ??= Owner.GetComponent<MeshRenderer>()?.Mesh;
            return mesh is null ? null : new SourceShape(mesh, mesh.Version, place, Area);
        }
    }

    protected override void OnEnable() => NavModule.Instance.Sources.Add(this);

    protected override void OnDisable() => NavModule.Instance.Sources.Remove(this);
}
