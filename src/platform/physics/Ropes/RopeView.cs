using Krin.Engine.Rendering;

namespace Krin.Engine.Physics;

/// <summary>Shows a rope as a tube, through the mesh renderer on its own object, rebuilt late in every frame.</summary>
public sealed class RopeView : Component
{
    private readonly Mesh mesh = new("Rope");

    /// <summary>None shows the rope on the same object.</summary>
    public Rope? Rope { get; set; }

    public RopeTube Tube { get; } = new();

    protected override void OnEnable()
    {
        var renderer = Owner.GetComponent<MeshRenderer>() ?? Owner.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
    }

    protected override void OnLateFrame()
    {
        var rope = Rope ?? Owner.GetComponent<Rope>();
        if (rope == null)
            return;
        Tube.Build(rope, mesh, Transform.WorldToLocal);
    }
}
