namespace Krin.Engine.Navigation;

/// <summary>Everything that takes part in navigation, and the step that moves the walkers.</summary>
internal sealed class NavModule : EngineModule<NavModule>
{
    public NavModule() => On(FramePhase.Tweens, Step, order: 1);

    public List<NavMesh> Meshes { get; } = [];

    public List<NavSource> Sources { get; } = [];

    public List<NavVolume> Volumes { get; } = [];

    public List<NavObstacle> Obstacles { get; } = [];

    public List<NavGrid> Grids { get; } = [];

    public Crowd Crowd { get; } = new();

    private void Step()
    {
        foreach (var mesh in Meshes)
            mesh.FollowObstacles();
        Crowd.Step(Time.Delta);
    }
}
