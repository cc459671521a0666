namespace Krin.Engine.Motion;

// What content sets. Changes apply to the particles born from then on, and the over-life settings to all.
public sealed partial class ParticleEmitter
{
    /// <summary>Seconds in one cycle of emission.</summary>
    public float Duration { get; set; } = 1;
    public bool Loops { get; set; }
    public float StartDelay { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public ParticleEnd AtEnd { get; set; }

    /// <summary>The same seed gives the same particles at each play; with 0 each play differs.</summary>
    public int Seed { get; set; }

    /// <summary>While off, time runs and live particles go on, but none are born.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each unit that the emitter moves.</summary>
    public float RateOverDistance { get; set; }
    public List<Burst> Bursts { get; set; } = [];
    public int MaxParticles { get; set; } = 1000;
    public EmitterShape Shape { get; set; } = EmitterShape.Cone(25);
    public ParticleSpace Space { get; set; }

    public Between Lifetime { get; set; } = 1;
    public Between StartSpeed { get; set; } = 1;
    public Between StartSize { get; set; } = 0.2f;

    /// <summary>In degrees.</summary>
    public Between StartAngle { get; set; }

    /// <summary>In degrees a second.</summary>
    public Between Spin { get; set; }
    public Color StartColor { get; set; } = Color.White;

    /// <summary>When not empty, each particle is also tinted by one of these, drawn at random.</summary>
    public List<Color> Palette { get; set; } = [];

    /// <summary>A factor on the earth's gravity.</summary>
    public float Gravity { get; set; }

    /// <summary>The rate at which speed dies away, a second.</summary>
    public float Drag { get; set; }

    /// <summary>A tint over each particle's life.</summary>
    public Gradient? ColorOverLife { get; set; }

    /// <summary>A factor on the size over each particle's life.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>Whether particles bounce off the colliders on <see cref="CollidesWith"/>, telling both objects.</summary>
    public bool Collides { get; set; }
    public LayerMask CollidesWith { get; set; } = LayerMask.All;

    /// <summary>The share of its speed that a particle keeps when it bounces.</summary>
    public float Bounce { get; set; } = 0.5f;

    /// <summary>Trigger colliders, at most 32: the emitter's object is told whenever a particle enters one.</summary>
    public List<Component> Triggers { get; set; } = [];
}
