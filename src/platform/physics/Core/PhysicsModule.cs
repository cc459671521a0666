using Krin.Engine.Rendering;

namespace Krin.Engine.Physics;

/// <summary>Holds the two worlds and steps them. It does not exist until something uses physics.</summary>
internal sealed class PhysicsModule : EngineModule<PhysicsModule>
{
    public PhysicsModule()
    {
        On(FramePhase.Simulation, Solid.StepIfAutomatic);
        On(FramePhase.Simulation, Flat.StepIfAutomatic);
        // Only once both worlds have stepped, so that a handler of either sees both as they now are.
        On(FramePhase.Contacts, Solid.TellNews);
        On(FramePhase.Contacts, Flat.TellNews);
        ColliderPointer.AddPicker(Pickers.Pick3D);
        ColliderPointer.AddPicker(Pickers.Pick2D);
        ColliderPointer.AddContainer(Pickers.Holds);
        ColliderPointer.AddCaster(Pickers.Cast3D);
        ColliderPointer.AddCaster(Pickers.Cast2D);
    }

    public Simulation3D Solid { get; } = new();

    public Simulation2D Flat { get; } = new();

    protected override void Shutdown()
    {
        Solid.Dispose();
        Flat.Dispose();
    }
}
