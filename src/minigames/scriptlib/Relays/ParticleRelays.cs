namespace DezeveRera.lib_Veldrin.MonoFunc;

/// <summary>Tells the script of particles that hit its object or that its own particles hit, and of its particles entering a trigger.</summary>
public sealed class LuaMonoEvent_Particle : LuaMonoEvent, IParticleCollisionHandler, IParticleTriggerHandler
{
    private LuaFunction? onParticleCollision,
        onParticleTrigger;

    public override void Bind(LuaMono luaMono)
    {
        Take(luaMono);
        (onParticleCollision, onParticleTrigger) = (Function("OnParticleCollision"), Function("OnParticleTrigger"));
    }

    public void OnParticleCollision(SceneObject other) => Call(onParticleCollision, other);

    public void OnParticleTrigger() => Call(onParticleTrigger);
}
