namespace Krin.Engine.Entities;

/// <summary>Work over a world's entities, once a frame while the world is active.</summary>
public abstract class EntitySystem
{
    public EntityWorld World { get; internal set; } = null!;

    /// <summary>Systems of a world update by this order, lowest first, and among equals as they were added.</summary>
    public virtual int UpdateOrder => 0;

    protected virtual void OnCreate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnDestroy() { }

    internal void Create() => OnCreate();

    internal void Update() => OnUpdate();

    internal void Destroy() => OnDestroy();
}
