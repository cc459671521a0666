namespace RedeDudIrorevev;

/// <summary>
/// Keeps the truck out of the picture while the camera, chasing the hook, passes close over it: from that near, its
/// cargo box would fill a corner of the screen rather than read as a truck.
/// </summary>
public sealed class NearCameraHide : Component, IDemolitionPart
{
    /// <summary>The meshes to hide, the truck's body under its root.</summary>
    public Transform? body;

    /// <summary>How near, in metres, the camera may come to the body's box before the body is hidden.</summary>
    public float nearDistance = 4;

    private Demolition? site;
    private MeshRenderer[] meshes = [];
    private bool hidden;

    public void Join(Demolition site) => this.site = site;

    protected override void OnFirstFrame() => meshes = body?.GetComponentsInChildren<MeshRenderer>() ?? [];

    protected override void OnLateFrame()
    {
        var hide =
            site?.Manager?.currentGameState == GameState.MoveHooking
            && site.Level?.gameCamera is { } camera
            && Nearest(camera.Transform.Position) < nearDistance;
        if (hide == hidden)
            return;
        hidden = hide;
        foreach (var mesh in meshes)
            mesh.Enabled = !hide;
    }

    /// <summary>The distance from a point to the nearest of the body's meshes, box by box.</summary>
    public float Nearest(Vector3 point)
    {
        var nearest = float.MaxValue;
        foreach (var mesh in meshes)
        {
            var box = mesh.Bounds;
            nearest = MathF.Min(nearest, Vector3.Distance(point, Vector3.Clamp(point, box.Min, box.Max)));
        }
        return nearest;
    }
}
