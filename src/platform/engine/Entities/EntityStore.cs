namespace Krin.Engine.Entities;

/// <summary>Keeps the active world and updates its systems after the late steps of every frame.</summary>
internal sealed class EntityStore : EngineModule<EntityStore>
{
    public EntityStore() => On(FramePhase.Late, Update);

    public EntityWorld? Active { get; set; }

    protected internal override void Shutdown()
    {
        Active?.Dispose();
        Active = null;
    }

    private void Update()
    {
        if (Active is { IsDisposed: false } world)
            world.Update();
    }
}
