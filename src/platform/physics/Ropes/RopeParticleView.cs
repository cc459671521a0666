using Krin.Engine.Rendering;

namespace Krin.Engine.Physics;

/// <summary>Shows each particle of a rope as a picture turned to the camera, as wide as the rope times a scale.</summary>
public sealed class RopeParticleView : Renderer
{
    /// <summary>None shows the rope on the same object.</summary>
    public Rope? Rope { get; set; }

    public float RadiusScale { get; set; } = 1;

    public Color Color { get; set; } = Color.White;

    /// <summary>The picture; without one each particle is a square.</summary>
    public Texture? Texture { get; set; }

    public override Bounds Bounds
    {
        get
        {
            if (Shown is not { ParticleCount: > 0 } rope)
                return new Bounds(Transform.Position, Vector3.Zero);
            var (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
            for (var i = 0; i < rope.ParticleCount; i++)
                (min, max) = (Vector3.Min(min, rope.GetPosition(i)), Vector3.Max(max, rope.GetPosition(i)));
            var reach = new Vector3(Size(rope) / 2);
            return new Bounds((min + max) / 2, max - min + 2 * reach);
        }
    }

    private Rope? Shown => Rope ?? Owner.GetComponent<Rope>();

    private float Size(Rope rope) => 2 * rope.Radius * RadiusScale;

    protected override void Submit(DrawList list)
    {
        if (Shown is not { } rope || list.Camera is not { } camera)
            return;
        var facing = Matrix4x4.CreateScale(Size(rope)) * Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation);
        for (var i = 0; i < rope.ParticleCount; i++)
        {
            var matrix = facing;
            matrix.Translation = rope.GetPosition(i);
            AddMesh(list, Primitives.Quad, matrix, Color, Texture);
        }
    }
}
