/*
 * Makes particles vanish inside given volumes by setting their alpha to 0 after each step of the
 * emitter. OnFirstFrame subscribes to the emitter's step event and OnDestroy unsubscribes.
 */
namespace Chores;

/// <summary>Hides every particle of its system as it enters one of the trigger volumes.</summary>
public sealed class ParticlesComponent : Component
{
    public List<Collider> volumes = [];

    [NotSaved]
    public ParticleEmitter? ps;

    protected override void OnFirstFrame()
    {
        ps = Owner.GetComponent<ParticleEmitter>();
        ps?.Stepped += OnStepped;
    }

    protected override void OnDestroy() => ps?.Stepped -= OnStepped;

    private void OnStepped(ParticleEmitter emitter)
    {
        var particles = emitter.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            // Particles already hidden are skipped first, which spares them the test against the
            // volumes.
            if (particles[i].Color.A == 0 || !IsInside(WorldOf(emitter, particles[i].Position)))
                continue;
            var start = (Color32)particles[i].Color;
            particles[i].Color = new Color32(start.R, start.G, start.B, 0);
        }
    }

    /// <summary>
    /// Volume bounds are in world space, so positions from an emitter in another space are
    /// converted first.
    /// </summary>
    private static Vector3 WorldOf(ParticleEmitter emitter, Vector3 position) =>
        emitter.Space == ParticleSpace.World ? position : emitter.Transform.TransformPoint(position);

    /// <summary>
    /// Tests the bounding box rather than the exact shape, so a particle in the box's corner beside
    /// a round volume is hidden too.
    /// </summary>
    private bool IsInside(Vector3 point) => volumes.Exists(volume => volume.Bounds.Contains(point));
}
