/*
 * Builds templates that each carry a ParticleEmitter with its settings and a ParticleRenderer,
 * both attached by Emit. The simple effects are one such template; Explosion and Splash hang
 * further effects below their own emitter. The size parameter scales lengths and most speeds,
 * while particle counts and lifetimes stay the same. Trail and Kick divide their rate over
 * distance by it, so size must be above zero there: at size 2, Trail leaves 3 puffs per unit
 * instead of 6. Ending and Waiting adjust a finished template and return it, so they can be
 * chained after any of the others.
 */
namespace Krin.Content;

/// <summary>Particle effects sized for figures one unit tall. They play when enabled; those that end stay in place, unless told otherwise.</summary>
public static class Effects
{
    /// <summary>
    /// Sprites made with Art.ToTemplate have order 0 unless told otherwise, so effects cover them;
    /// a sprite with an order above 100 covers the effects.
    /// </summary>
    private const int AboveSprites = 100;

    /// <summary>
    /// Share of the start size over a particle's life: it pops from 60% to full size in the first
    /// 15%, then dwindles to nothing. Since particles end at size zero, effects that use it need no
    /// fade.
    /// </summary>
    private static Curve Shrink => Curve.Smooth((0, 0.6f), (0.15f, 1), (1, 0));
    /// <summary>
    /// Grows quickly to 85% at about a third of the life, then slowly to full size. It ends at its
    /// largest, so both users, Shockwave and Smoke, pair it with FadeOut; without that their
    /// particles would vanish abruptly.
    /// </summary>
    private static Curve Swell => Curve.Smooth((0, 0.35f), (0.35f, 0.85f), (1, 1));
    /// <summary>
    /// Stays opaque for the first 45% of the life, then fades to clear: a shockwave that lives 0.4
    /// seconds starts to fade at 0.18. White leaves the hue to the start colour or palette.
    /// </summary>
    private static Gradient FadeOut => new(new(0.45f, Color.White), new(1, Color.White.WithAlpha(0)));
    /// <summary>
    /// Painted on first use and then kept, so all sparkles share one texture. It is white so that
    /// the palette can tint it, and the radius of 31 around the centre at 32 leaves a pixel free at
    /// the border.
    /// </summary>
    private static Texture Twinkle =>
        field ??= Art.Texture("Twinkle", 64, 64, pen => pen.Star(32, 31, Color.White, points: 4, innerShare: 0.32f));

    /// <summary>Round bits that fly apart and fall: a hit, a pop, a broken thing.</summary>
    public static Template Burst(string name, Color color, float size = 1) =>
        Emit(
            name,
            Skin.Disc.Texture,
            new()
            {
                Bursts = { new(0, 16) },
                Shape = EmitterShape.Sphere(0.12f * size),
                Lifetime = (0.3f, 0.6f),
                StartSpeed = (1.5f * size, 3.6f * size),
                StartSize = (0.09f * size, 0.2f * size),
                Palette = [color, color.Lighter(0.45f)],
                Gravity = 0.5f * size,
                Drag = 2,
                SizeOverLife = Shrink,
            }
        );

    /// <summary>
    /// Either one burst of 14 or, when it loops, a steady 12 per second without a burst; with lives
    /// of up to 0.9 seconds that keeps at most about 11 in view. The slightly negative gravity lets
    /// them drift upward.
    /// </summary>
    public static Template Sparkle(string name, Color color, float size = 1, bool loops = false) =>
        Emit(
            name,
            Twinkle,
            new()
            {
                Loops = loops,
                Rate = loops ? 12 : 0,
                Bursts = loops ? [] : [new(0, 14)],
                Shape = EmitterShape.Sphere(0.4f * size),
                Lifetime = (0.45f, 0.9f),
                StartSpeed = (0.2f * size, size),
                StartSize = (0.18f * size, 0.38f * size),
                Palette = [color, Color.White],
                Spin = (-90, 90),
                Gravity = -0.08f * size,
                SizeOverLife = Shrink,
            }
        );

    /// <summary>A cloud in which something appears, lands or vanishes.</summary>
    public static Template Puff(string name, Color? color = null, float size = 1) =>
        Emit(
            name,
            Skin.Disc.Texture,
            new()
            {
                Bursts = { new(0, 12) },
                Shape = EmitterShape.Sphere(0.2f * size),
                Lifetime = (0.35f, 0.65f),
                StartSpeed = (0.8f * size, 1.8f * size),
                StartSize = (0.3f * size, 0.5f * size),
                StartColor = (color ?? Palette.Snow).WithAlpha(0.9f),
                Drag = 4,
                Gravity = -0.1f,
                SizeOverLife = Shrink,
            }
        );

    /// <summary>A ring that widens on the ground, or facing the camera.</summary>
    public static Template Shockwave(string name, Color color, float size = 1, bool liesFlat = true) =>
        Emit(
            name,
            Skin.Ring.Texture,
            new()
            {
                Bursts = { new(0, 1) },
                Lifetime = 0.4f,
                StartSpeed = 0,
                StartSize = 2.2f * size,
                StartColor = color,
                SizeOverLife = Swell,
                ColorOverLife = FadeOut,
            },
            liesFlat
        );

    /// <summary>
    /// The grey smoke is the root and the largest cloud; fire at 1.3 and core at 0.8 lie inside its
    /// 1.7, which gives a bright middle with a dark rim. Ending acts on the smoke's emitter alone,
    /// and no child's particles can live longer than the smoke's upper limit of 0.65 seconds.
    /// </summary>
    public static Template Explosion(string name, float size = 1) =>
        Puff(name, Palette.Slate.Lighter(), 1.7f * size)
            .WithChildren(
                Puff("Fire", Palette.Orange, 1.3f * size),
                Puff("Core", Palette.Yellow, 0.8f * size),
                Burst("Sparks", Palette.Gold, 1.5f * size),
                Shockwave("Wave", Palette.Cream, 1.3f * size)
            );

    /// <summary>
    /// Drops thrown up in a cone fall back under gravity that grows with size, as their speed does.
    /// The ring below them widens to 2.2 * 0.6 = 1.32 times size and stays white whatever colour is
    /// given.
    /// </summary>
    public static Template Splash(string name, Color? color = null, float size = 1) =>
        Emit(
                name,
                Skin.Disc.Texture,
                new()
                {
                    Bursts = { new(0, 22) },
                    Shape = EmitterShape.Cone(28, 0.15f * size),
                    Lifetime = (0.45f, 0.75f),
                    StartSpeed = (2 * size, 4 * size),
                    StartSize = (0.08f * size, 0.2f * size),
                    Palette = [color ?? Palette.Water, Color.White],
                    Gravity = size,
                    SizeOverLife = Shrink,
                }
            )
            .WithChildren(Shockwave("Ripple", Color.White, 0.6f * size));

    /// <summary>
    /// A second, smaller burst follows after a quarter of a second, 110 pieces in all, and the last
    /// are gone by 0.25 + 2.2 = 2.45 seconds. Drag brakes the fast start, so that the pieces then
    /// flutter down. They keep their size and leave by fading.
    /// </summary>
    public static Template Confetti(string name, float size = 1) =>
        Emit(
            name,
            Skin.Bar.Texture,
            new()
            {
                Bursts = { new(0, 70), new(0.25f, 40) },
                Shape = EmitterShape.Cone(38, 0.2f * size),
                Lifetime = (1.4f, 2.2f),
                StartSpeed = (4 * size, 10 * size),
                StartSize = (0.1f * size, 0.18f * size),
                Palette = [.. Palette.Bright],
                StartAngle = (0, 360),
                Spin = (-400, 400),
                Gravity = 0.45f * size,
                Drag = 2,
                ColorOverLife = FadeOut,
            }
        );

    /// <summary>Burns until it is stopped.</summary>
    public static Template Fire(string name, float size = 1) =>
        Emit(
            name,
            Skin.Disc.Texture,
            new()
            {
                Loops = true,
                Rate = 32,
                Shape = EmitterShape.Cone(10, 0.14f * size),
                Lifetime = (0.4f, 0.7f),
                StartSpeed = (0.8f * size, 1.4f * size),
                StartSize = (0.24f * size, 0.4f * size),
                ColorOverLife = Gradient.Through(Palette.Yellow, Palette.Orange, Palette.Red),
                SizeOverLife = Shrink,
            }
        );

    /// <inheritdoc cref="Fire"/>
    public static Template Smoke(string name, Color? color = null, float size = 1) =>
        Emit(
            name,
            Skin.Glow.Texture,
            new()
            {
                Loops = true,
                Rate = 9,
                Space = ParticleSpace.World,
                Shape = EmitterShape.Cone(12, 0.08f * size),
                Lifetime = (1, 1.6f),
                StartSpeed = (0.6f * size, size),
                StartSize = (0.7f * size, 1.1f * size),
                StartColor = (color ?? Palette.Steel).WithAlpha(0.7f),
                SizeOverLife = Swell,
                ColorOverLife = FadeOut,
            }
        );

    /// <summary>Puffs left behind by whatever carries it.</summary>
    public static Template Trail(string name, Color color, float size = 1) =>
        Emit(
            name,
            Skin.Disc.Texture,
            new()
            {
                Loops = true,
                RateOverDistance = 6 / size,
                Space = ParticleSpace.World,
                Shape = EmitterShape.Sphere(0.06f * size),
                Lifetime = (0.25f, 0.45f),
                StartSpeed = 0.2f,
                StartSize = (0.12f * size, 0.24f * size),
                StartColor = color,
                SizeOverLife = Shrink,
            }
        );

    /// <summary>Bits kicked up and back from the feet of whatever runs, as far as it moves; it waits until it is played.</summary>
    public static Template Kick(string name, Color color, float size = 1) =>
        Emit(
                name,
                Skin.Disc.Texture,
                new()
                {
                    Loops = true,
                    RateOverDistance = 5 / size,
                    Space = ParticleSpace.World,
                    Shape = EmitterShape.Cone(35, 0.12f * size),
                    Lifetime = (0.3f, 0.55f),
                    StartSpeed = (1.2f * size, 2.2f * size),
                    StartSize = (0.07f * size, 0.16f * size),
                    Palette = [color, Color.White],
                    Gravity = 1.5f * size,
                    SizeOverLife = Shrink,
                }
            )
            .Waiting();

    /// <summary>Lets the effect destroy its object, or do something else, once its last particle is gone.</summary>
    public static Template Ending(this Template effect, ParticleEnd end = ParticleEnd.Destroy)
    {
        // Sets only the emitter on the effect's own object, so in a compound effect the root's
        // particles decide when the end has come, and destroying the object takes the children
        // with it. A looping effect gets there only after it has been stopped.
        effect.RequireComponent<ParticleEmitter>().AtEnd = end;
        return effect;
    }

    /// <summary>Makes the effect wait until it is played.</summary>
    public static Template Waiting(this Template effect)
    {
        // Covers the effect's own emitter and those of its children, inactive ones too. If only
        // the root waited, an explosion's fire, sparks and wave would still go off as soon as it
        // was enabled.
        foreach (var emitter in effect.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
            emitter.PlayOnEnable = false;
        return effect;
    }

    /// <summary>
    /// The common end of all effects, which puts emitter and renderer on one object and gives each
    /// the same sorting order. The emitter must be a new one for each call, since Ending and
    /// Waiting change it in place.
    /// </summary>
    private static Template Emit(string name, Texture? texture, ParticleEmitter emitter, bool liesFlat = false) =>
        new Template(name).With(
            emitter,
            new ParticleRenderer
            {
                Texture = texture,
                LiesFlat = liesFlat,
                SortingOrder = AboveSprites,
            }
        );
}
