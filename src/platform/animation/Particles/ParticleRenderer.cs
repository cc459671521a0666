using Krin.Engine.Rendering;

namespace Krin.Engine.Motion;

/// <summary>Shows the particles of the emitter beside it, all in one batch.</summary>
[Requires(typeof(ParticleEmitter))]
public sealed class ParticleRenderer : Renderer
{
    /// <summary>A mesh turns about this slanted axis, so that it tumbles.</summary>
    private static readonly Vector3 TumbleAxis = Vector3.Normalize(new(1, 0.6f, 0.8f));

    /// <summary>What each particle is; without one it is a flat picture.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The flat picture. Without one, here or in the material, it is a soft dot.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Lays the pictures on the ground instead of turning them to the camera.</summary>
    public bool LiesFlat { get; set; }

    /// <summary>Draws each picture out along its way, by the distance that it covers in this many seconds.</summary>
    public float Stretch { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var (min, max, scale) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity, SizeScale);
            Matrix4x4 toWorld = ToWorld;
            foreach (ref Particle particle in Emitter.Particles)
            {
                Vector3 centre = Vector3.Transform(particle.Position, toWorld);
                Vector3 reach = new(SizeOf(particle) * scale + particle.Velocity.Length() * Stretch);
                (min, max) = (Vector3.Min(min, centre - reach), Vector3.Max(max, centre + reach));
            }
            return Emitter.ParticleCount == 0
                ? new Bounds(Transform.Position, Vector3.Zero)
                : new Bounds((min + max) / 2, max - min);
        }
    }

    private ParticleEmitter Emitter => field ??= Owner.RequireComponent<ParticleEmitter>();
    private Matrix4x4 ToWorld => Emitter.Space == ParticleSpace.Local ? Transform.LocalToWorld : Matrix4x4.Identity;
    private float SizeScale => Transform.TransformVector(Vector3.UnitX).Length();

    protected override void Submit(DrawList list)
    {
        Mesh mesh = Mesh ?? Primitives.Quad;
        Texture? texture =
            Texture ?? (Mesh is null && SharedMaterial?.MainTexture is null ? SoftDot.Instance.Texture : null);
        Quaternion facing = LiesFlat ? Quaternion.Euler(90, 0, 0) : list.Camera!.Transform.Rotation;
        var (toWorld, scale) = (ToWorld, SizeScale);
        foreach (ref Particle particle in Emitter.Particles)
        {
            Matrix4x4 matrix = ShapeOf(particle, SizeOf(particle) * scale, facing, toWorld);
            matrix.Translation = Vector3.Transform(particle.Position, toWorld);
            AddMesh(
                list,
                mesh,
                matrix,
                particle.Color * (Emitter.ColorOverLife?.Evaluate(particle.Life) ?? Color.White),
                texture
            );
        }
    }

    private float SizeOf(in Particle particle) => particle.Size * (Emitter.SizeOverLife?.Evaluate(particle.Life) ?? 1);

    private Matrix4x4 ShapeOf(in Particle particle, float size, Quaternion facing, in Matrix4x4 toWorld)
    {
        float angle = float.DegreesToRadians(particle.Angle),
            length = size;
        if (Mesh is not null)
            return Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromAxisAngle(TumbleAxis, angle);
        if (Stretch > 0)
        {
            Vector2 seen = (
                Quaternion.Conjugate(facing) * Vector3.TransformNormal(particle.Velocity, toWorld)
            ).AsVector2();
            (angle, length) = (MathF.Atan2(seen.Y, seen.X), size + seen.Length() * Stretch);
        }
        return Matrix4x4.CreateScale(length, size, 1)
            * Matrix4x4.CreateRotationZ(angle)
            * Matrix4x4.CreateFromQuaternion(facing);
    }

    internal sealed class SoftDot : EngineModule<SoftDot>
    {
        private const int Size = 64;

        public Texture Texture => field != null ? field : field = Texture.Paint(Size, Size, ColorAt);

        private static Color ColorAt(int x, int y)
        {
            float fromCentre = (new Vector2(x + 0.5f, y + 0.5f) / (Size / 2f) - Vector2.One).Length();
            return Color.White.WithAlpha(Ease.InOutQuad.Evaluate(2 * (1 - fromCentre)));
        }
    }
}
