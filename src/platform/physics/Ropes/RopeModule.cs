namespace Krin.Engine.Physics;

/// <summary>Steps every rope solver once a fixed step, after the 3D and 2D worlds have stepped.</summary>
internal sealed class RopeModule : EngineModule<RopeModule>
{
    private readonly List<RopeWorld> worlds = [];

    public RopeModule()
    {
        _ = PhysicsModule.Instance;
        worlds.Add(Common);
        On(FramePhase.Simulation, StepAll, order: 1);
    }

    /// <summary>For ropes with no solver above them.</summary>
    public RopeWorld Common { get; } = new(owner: null);

    public void Add(RopeWorld world) => worlds.Add(world);

    public void Remove(RopeWorld world) => worlds.Remove(world);

    private void StepAll()
    {
        var step = Time.FixedStep;
        for (var i = 0; i < worlds.Count; i++)
        {
            try
            {
                worlds[i].Step(step);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }
}
