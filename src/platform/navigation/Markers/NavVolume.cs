namespace Krin.Engine.Navigation;

/// <summary>Gives the ground inside a box an area, from the next build on.</summary>
public sealed class NavVolume : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public int Area { get; set; } = NavAreas.NotWalkable;

    internal Footprint Footprint => Footprint.Of(Transform, Center, Size, isRound: false, Area);

    protected override void OnEnable() => NavModule.Instance.Volumes.Add(this);

    protected override void OnDisable() => NavModule.Instance.Volumes.Remove(this);
}
