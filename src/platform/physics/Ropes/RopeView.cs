using Krin.Engine.Rendering;

namespace Krin.Engine.Physics;

/// <summary>Shows a rope as a tube, through the mesh renderer on its own object, rebuilt late in every frame.</summary>
public sealed class RopeView : Component
{
    private readonly Mesh mesh = new("Rope");

    /// <summary>None shows the rope on the same object.</summary>
    public Rope? Rope { get; set; }

    public RopeTube Tube { get; } = new();

    /// <summary>
    /// Moves the tube in the world before it is drawn, leaving the rope itself where it is; a game that lays ropes
    /// over one another for the eye sets it. Its scale scales the tube's width too.
    /// </summary>
    public Matrix4x4 WorldShift { get; set; } = Matrix4x4.Identity;

    /// <summary>
    /// Moves single particles of the tube in the world before <see cref="WorldShift"/>, one for each particle from the
    /// first: x, y and z are the offset, and w how wide the tube is drawn there, as a share of its width. None leaves
    /// them all where they hang, as do particles past those given. A game that lays one rope over another at one
    /// crossing and under it at the next sets it, and may change it in place.
    /// </summary>
    public Vector4[]? ParticleShifts { get; set; }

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
        // A shift that draws the tube nearer or farther along the lines of sight scales it; its width follows, so
        // that it looks as thick as the rope where it hangs.
        var widthScale = Vector3.TransformNormal(Vector3.UnitX, WorldShift).Length();
        Tube.Build(rope, mesh, WorldShift * Transform.WorldToLocal, widthScale, ParticleShifts);
    }
}
