namespace Krin.Engine.Physics;

/// <summary>Holds the two worlds and steps them. It does not exist until something uses physics.</summary>
internal sealed class PhysicsModule : EngineModule<PhysicsModule>
{
    public PhysicsModule()
    {
        On(FramePhase.Simulation, Solid.StepIfAutomatic);
    }

    public Simulation3D Solid { get; } = new();

    protected override void Shutdown()
    {
        Solid.Dispose();
    }
}
