using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Engine.Motion;

/// <summary>
/// Draws the particles of the emitter beside it on a canvas, in the canvas's own order, where a screen-space canvas
/// would never show a renderer of the world. Each particle is a flat picture turned by its angle.
/// </summary>
[Requires(typeof(ParticleEmitter))]
public sealed class ParticleGraphic : Graphic
{
    private ParticleEmitter Emitter => field ??= Owner.RequireComponent<ParticleEmitter>();

    /// <summary>The picture; without one it is the particle renderer's, or a soft dot.</summary>
    public Texture? Texture { get; set; }

    public override Texture? MainTexture =>
        Texture ?? Owner.GetComponent<ParticleRenderer>()?.Texture ?? ParticleRenderer.SoftDot.Instance.Texture;

    /// <summary>
    /// Moves every emitter at and below <paramref name="root"/> onto the canvas that holds it: each gets a graphic,
    /// and its renderer stops drawing into the world. Doing it again changes nothing.
    /// </summary>
    public static void DrawOnCanvas(SceneObject root)
    {
        foreach (var emitter in root.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
        {
            emitter.Owner.GetOrAddComponent<ParticleGraphic>().RaycastTarget = false;
            if (emitter.Owner.GetComponent<ParticleRenderer>() is { } renderer)
                renderer.Enabled = false;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Emitter.Stepped += OnStepped;
    }

    protected override void OnDisable()
    {
        Emitter.Stepped -= OnStepped;
        base.OnDisable();
    }

    private void OnStepped(ParticleEmitter emitter) => MarkMeshDirty();

    protected override void BuildMesh(UIMesh mesh)
    {
        bool isWorld = Emitter.Space == ParticleSpace.World;
        Matrix4x4 fromWorld = Transform.WorldToLocal;
        foreach (ref Particle particle in Emitter.Particles)
        {
            Vector3 centre = isWorld ? Vector3.Transform(particle.Position, fromWorld) : particle.Position;
            float half = particle.Size * (Emitter.SizeOverLife?.Evaluate(particle.Life) ?? 1) / 2;
            Color32 color = Color * particle.Color * (Emitter.ColorOverLife?.Evaluate(particle.Life) ?? Color.White);
            AddParticle(mesh, centre, half, float.DegreesToRadians(particle.Angle), color);
        }
    }

    private static void AddParticle(UIMesh mesh, Vector3 centre, float half, float angle, Color32 color)
    {
        var (sin, cos) = MathF.SinCos(angle);
        Vector3 across = new Vector3(cos, sin, 0) * half,
            up = new Vector3(-sin, cos, 0) * half;
        mesh.AddQuad(
            new UIVertex(centre - across - up, color, new Vector2(0, 0)),
            new UIVertex(centre - across + up, color, new Vector2(0, 1)),
            new UIVertex(centre + across + up, color, new Vector2(1, 1)),
            new UIVertex(centre + across - up, color, new Vector2(1, 0))
        );
    }
}
