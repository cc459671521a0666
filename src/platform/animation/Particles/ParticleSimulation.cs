/*
 * Each step first moves the live particles and drops the dead, then gives birth to what bursts,
 * rate and distance call for. That order matters, because Emit itself moves a newborn through the
 * part of the step it has missed. The clock and the two debts carry over between steps; Rewind
 * resets them for a new play but leaves live particles alone.
 */
using System.Runtime.InteropServices;

namespace Krin.Engine.Motion;

/// <summary>Gives birth to an emitter's particles and moves them.</summary>
internal sealed class ParticleSimulation(ParticleEmitter emitter)
{
    private const float EarthGravity = 9.81f;
    private const float Tolerance = 1e-4f;

    private readonly List<Particle> particles = [];
    private RandomStream? seeded;
    private double clock;
    /// <summary>
    /// Fractions of a particle carry over: at a rate of 30, a step of 0.02 seconds earns 0.6, so
    /// the second step bears one and leaves 0.2.
    /// </summary>
    private float owedByTime,
        owedByDistance;
    private Vector3? lastPosition;

    public Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>Seconds into the present cycle.</summary>
    public float Time =>
        (float)(
            emitter.Loops && emitter.Duration > 0
                ? Math.Max(0, clock) % emitter.Duration
                : Math.Clamp(clock, 0, emitter.Duration)
        );

    public bool HasRunOut => !emitter.Loops && clock >= emitter.Duration - Tolerance;

    private RandomStream Random => seeded ??= emitter.Seed != 0 ? new RandomStream(emitter.Seed) : Rng.NewStream();

    private Vector3 Acceleration
    {
        get
        {
            Vector3 pull = new(0, -EarthGravity * emitter.Gravity, 0);
            return emitter.Space == ParticleSpace.World ? pull : Quaternion.Inverse(emitter.Transform.Rotation) * pull;
        }
    }

    /// <summary>
    /// A delay of 2 starts the clock at -2, and steps bear nothing until it passes 0. Dropping the
    /// stream makes a nonzero seed repeat its draws.
    /// </summary>
    public void Rewind() =>
        (clock, owedByTime, owedByDistance, lastPosition, seeded) = (-emitter.StartDelay, 0, 0, null, null);

    public void Clear() => particles.Clear();

    public void Step(float seconds, bool emits)
    {
        MoveAll(seconds);
        Vector3 position = emitter.Transform.Position;
        Vector3 travelled = position - (lastPosition ?? position);
        double from = clock;
        (clock, lastPosition) = (clock + seconds, position);
        if (!emits || !emitter.EmissionEnabled || clock <= 0)
            return;
        double until = emitter.Loops ? clock : Math.Min(clock, emitter.Duration);
        EmitBursts(from, until);
        EmitByTime(Math.Max(0, from), until);
        EmitByDistance(travelled);
    }

    /// <param name="age">How long ago within the step it was born; without this a stream would come in clumps.</param>
    /// <param name="behind">How far the emitter has moved since.</param>
    public void Emit(float age = 0, Vector3 behind = default)
    {
        // The callers have already paid the debt, so births over the cap are lost, not put off.
        if (particles.Count >= emitter.MaxParticles)
            return;
        RandomStream random = Random;
        var (position, direction) = emitter.Shape.Draw(random);
        var particle = new Particle
        {
            Position = position,
            Velocity = direction * emitter.StartSpeed.Draw(random),
            Color = emitter.Palette.Count == 0 ? emitter.StartColor : emitter.StartColor * random.Pick(emitter.Palette),
            Size = emitter.StartSize.Draw(random),
            Angle = emitter.StartAngle.Draw(random),
            Spin = emitter.Spin.Draw(random),
            Lifetime = emitter.Lifetime.Draw(random),
        };
        if (emitter.Space == ParticleSpace.World)
        {
            particle.Position = emitter.Transform.TransformPoint(position) - behind;
            particle.Velocity = emitter.Transform.TransformVector(particle.Velocity);
        }
        if (Move(ref particle, age, Acceleration, MathF.Exp(-emitter.Drag * age)))
            particles.Add(particle);
    }

    private static bool Move(ref Particle particle, float seconds, Vector3 acceleration, float damping)
    {
        // Moving by the mean of the old and new velocity is exact under constant acceleration
        // without drag, whatever the step's length.
        Vector3 velocity = (particle.Velocity + acceleration * seconds) * damping;
        particle.Position += (particle.Velocity + velocity) * (seconds / 2);
        particle.Velocity = velocity;
        particle.Angle += particle.Spin * seconds;
        particle.Age += seconds;
        return particle.Age < particle.Lifetime;
    }

    private void MoveAll(float seconds)
    {
        Vector3 acceleration = Acceleration;
        float damping = MathF.Exp(-emitter.Drag * seconds);
        Span<Particle> all = Particles;
        var contacts = emitter.Contacts;
        bool watching = contacts.IsWatching;
        int kept = 0;
        foreach (ref Particle particle in all)
        {
            var before = particle.Position;
            if (!Move(ref particle, seconds, acceleration, damping))
                continue;
            if (watching)
                contacts.Check(ref particle, before);
            // Survivors close the gaps in order: if the second of three dies, the third takes slot
            // 1. The copy must follow the contact check, which may change the particle.
            all[kept++] = particle;
        }
        CollectionsMarshal.SetCount(particles, kept);
    }

    private void EmitBursts(double from, double until)
    {
        double cycle = emitter.Loops && emitter.Duration > 0 ? emitter.Duration : double.PositiveInfinity;
        foreach (Burst burst in emitter.Bursts)
        {
            // Finds the first firing at or after the step's start: for a cycle of 2, a burst at
            // 0.5 and a start of 4.48, that is 0.5 + 2 * 2 = 4.5. Without looping, a past burst
            // yields 0 * infinity, a NaN that fails both loop tests, so it does not fire again.
            double at =
                burst.Time >= from ? burst.Time : burst.Time + Math.Ceiling((from - burst.Time) / cycle) * cycle;
            // The start counts and the clock does not, so a burst on the boundary of two steps
            // fires once.
            for (; at < clock && at <= until; at += cycle)
            {
                for (int i = 0; i < burst.Count; i++)
                    Emit((float)(clock - at));
            }
        }
    }

    private void EmitByTime(double from, double until)
    {
        owedByTime += (float)Math.Max(0, until - from) * emitter.Rate;
        // The debt left after each birth gives its age: at a rate of 100, a debt of 2 bears one
        // 0.01 seconds old and one just born.
        while (owedByTime >= 1 - Tolerance)
            Emit((float)(clock - until) + Math.Max(0, --owedByTime) / emitter.Rate);
    }

    private void EmitByDistance(Vector3 travelled)
    {
        // The cap keeps a long jump from looping over countless births.
        float earned = Math.Min(travelled.Length() * emitter.RateOverDistance, emitter.MaxParticles);
        owedByDistance += earned;
        while (earned > 0 && owedByDistance >= 1)
            Emit(behind: travelled * (--owedByDistance / earned));
    }
}
