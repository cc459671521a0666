namespace Krin.World;

/// <summary>A world-map system: once a frame it asks the scripts for its parameters and schedules its jobs.</summary>
public abstract class SystemBase : IDisposable
{
    public virtual void Dispose() { }

    public virtual void Start() { }

    public virtual void OnEnable() { }

    public virtual void OnDisable() { }

    /// <summary>Schedules this frame's jobs after <paramref name="dependOn"/>; returns what the next system waits for.</summary>
    public virtual JobHandle ScheduleUpdate(JobHandle dependOn) => default;

    public virtual void OnDestroy() { }

    public EntityManager GetEntityManager() => World.Instance!.entityManager;
}
