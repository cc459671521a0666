/*
 * Builds a looping emitter that waits to be started, since PlayOnEnable is off; a caller can still
 * retune it, as the ball shooter does.
 */
namespace Krin.Content.FreeTheHostages;

/// <summary>Streams of particles that leave along their object's y axis: the fan's wind, the shower's and the cup's water.</summary>
internal static class Sprays
{
    private const int AboveSprites = 100;

    /// <summary>
    /// Speed is the upper bound: 5 gives starts from 4 to 5. With hits, particles fall and collide
    /// with the masked layers, ~0 being all of them; without it, layers has no effect.
    /// </summary>
    public static Template Stream(
        string name,
        Color color,
        float speed,
        float spread,
        bool hits = false,
        int layers = ~0
    ) =>
        new Template(name).With(
            new ParticleEmitter
            {
                Loops = true,
                PlayOnEnable = false,
                Rate = 40,
                Shape = EmitterShape.Cone(spread, 0.08f),
                Space = ParticleSpace.World,
                Lifetime = (0.6f, 0.9f),
                StartSpeed = (speed * 0.8f, speed),
                StartSize = (0.08f, 0.14f),
                StartColor = color,
                Gravity = hits ? 1 : 0,
                Collides = hits,
                CollidesWith = new LayerMask(layers),
                Bounce = 0.1f,
            },
            new ParticleRenderer { Texture = Skin.Disc.Texture, SortingOrder = AboveSprites }
        );
}
