namespace Krin.Engine.Navigation;

/// <summary>Cuts a hole into every navigation mesh while it is enabled, without a build. The hole follows it.</summary>
public sealed class NavObstacle : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Whether it is the upright cylinder inside the box, rather than the box.</summary>
    public bool IsRound { get; set; }

    internal Footprint Footprint => Footprint.Of(Transform, Center, Size, IsRound, NavAreas.NotWalkable);

    protected override void OnEnable()
    {
        NavModule.Instance.Obstacles.Add(this);
        NoteChange();
    }

    protected override void OnDisable()
    {
        NavModule.Instance.Obstacles.Remove(this);
        NoteChange();
    }

    private static void NoteChange() => NavModule.Instance.Meshes.ForEach(mesh => mesh.NoteObstaclesChanged());
}
