using Krin.Engine.Rendering;

namespace Krin.Engine.Motion;

/// <summary>Told, on an emitter's object and on the object it hit, when particles collide; the other object comes along.</summary>
public interface IParticleCollisionHandler
{
    void OnParticleCollision(SceneObject other);
}

/// <summary>Told, on an emitter's object, in each step in which one of its particles entered one of its triggers.</summary>
public interface IParticleTriggerHandler
{
    void OnParticleTrigger();
}

/// <summary>What an emitter's particles met in one step: bounces off colliders and entries into triggers.</summary>
internal sealed class ParticleContacts(ParticleEmitter emitter)
{
    private const int MaxTriggers = 32;
    private const float Lift = 1e-3f;

    private readonly List<SceneObject> hit = [];
    private bool entered;

    public bool IsWatching => emitter.Collides || emitter.Triggers.Count > 0;

    /// <summary>Bounces a particle that moved from <paramref name="before"/> and marks the triggers it entered.</summary>
    public void Check(ref Particle particle, Vector3 before)
    {
        bool world = emitter.Space == ParticleSpace.World;
        var transform = emitter.Transform;
        var from = world ? before : transform.TransformPoint(before);
        var to = world ? particle.Position : transform.TransformPoint(particle.Position);
        if (emitter.Collides && ColliderQueries.Cast(from, to, emitter.CollidesWith, out var pick))
        {
            Bounce(ref particle, pick, world);
            if (!hit.Contains(pick.Target))
                hit.Add(pick.Target);
            to = pick.Point;
        }
        CheckTriggers(ref particle, to);
    }

    /// <summary>Tells both sides of every collision, and the emitter's object of trigger entries, then forgets them.</summary>
    public void Report()
    {
        var own = emitter.Owner;
        foreach (var other in hit)
        {
            Tell<IParticleCollisionHandler>(own, handler => handler.OnParticleCollision(other));
            Tell<IParticleCollisionHandler>(other, handler => handler.OnParticleCollision(own));
        }
        if (entered)
            Tell<IParticleTriggerHandler>(own, static handler => handler.OnParticleTrigger());
        hit.Clear();
        entered = false;
    }

    private void Bounce(ref Particle particle, Pick pick, bool world)
    {
        var normal = world ? pick.Normal : emitter.Transform.InverseTransformDirection(pick.Normal);
        var point = pick.Point + pick.Normal * Lift;
        particle.Position = world ? point : emitter.Transform.InverseTransformPoint(point);
        particle.Velocity = Vector3.Reflect(particle.Velocity, normal) * emitter.Bounce;
    }

    private void CheckTriggers(ref Particle particle, Vector3 at)
    {
        var triggers = emitter.Triggers;
        for (int i = 0; i < triggers.Count && i < MaxTriggers; i++)
        {
            uint bit = 1u << i;
            bool inside = triggers[i] != null && ColliderQueries.Contains(triggers[i], at);
            if (inside && (particle.InsideTriggers & bit) == 0)
                entered = true;
            particle.InsideTriggers = inside ? particle.InsideTriggers | bit : particle.InsideTriggers & ~bit;
        }
    }

    private static void Tell<THandler>(SceneObject target, Action<THandler> tell)
    {
        for (int i = 0; target != null && i < target.Components.Count; i++)
        {
            if (target.Components[i] is not ({ IsRunning: true } and THandler handler))
                continue;
            try
            {
                tell(handler);
            }
            catch (Exception failure)
            {
                Log.Exception(failure, target);
            }
        }
    }
}
