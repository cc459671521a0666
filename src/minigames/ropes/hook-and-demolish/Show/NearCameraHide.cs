namespace RedeDudIrorevev;

/// <summary>
/// Fades the truck out of the picture as the camera, chasing the hook, comes to pass close over it, and keeps it out
/// while the camera sweeps back from the landed hook: from that near, its cargo box would fill a corner of the screen
/// rather than read as a truck.
/// </summary>
public sealed class NearCameraHide : Component, IDemolitionPart
{
    /// <summary>The meshes to hide, the truck's body under its root.</summary>
    public Transform? body;

    /// <summary>How near, in metres, the camera may come to the body's box before the body is hidden.</summary>
    public float nearDistance = 7;

    /// <summary>Over how many metres further out the body fades before it is hidden, rather than vanishing at once.</summary>
    public float fadeDistance = 1;

    /// <summary>How long the body takes to fade back in once the camera has come back from the landed hook.</summary>
    private const float FadeInSeconds = 0.3f;

    /// <summary>
    /// How much of the body shows while it stands between the camera and the hook in flight: the camera behind the
    /// truck sees the hook, which sets off low in front of it, through a ghost of it rather than not at all.
    /// </summary>
    public const float ShownBeforeTheHook = 0.35f;

    private Demolition? site;
    private bool flown;
    private MeshRenderer[] meshes = [];
    private Material?[] own = [];
    private readonly Material faded = Material.Lit(Color.White.WithAlpha(0.5f)).MakeTransparent();

    /// <summary>
    /// Drawn before the faded colour, it leaves the body's nearest surface in the depth buffer: the fade then shows the
    /// body's outside alone, not its wheels, cab and far walls through one another.
    /// </summary>
    private readonly Material nearestSurface = NearestSurfaceOnly();
    private float shown = 1;

    public void Join(Demolition site) => this.site = site;

    protected override void OnFirstFrame()
    {
        meshes = body?.GetComponentsInChildren<MeshRenderer>() ?? [];
        own = [.. meshes.Select(mesh => mesh.SharedMaterial)];
    }

    protected override void OnLateFrame()
    {
        var state = site?.Manager?.currentGameState;
        flown = state == GameState.MoveHooking || (state == GameState.MoveCamera && flown);
        var wanted = 1f;
        if (state is GameState.MoveHooking or GameState.MoveCamera && site?.Level?.gameCamera is { } camera)
        {
            wanted = Maths.Clamp01((Nearest(camera.Transform.Position) - nearDistance) / fadeDistance);
            if (state == GameState.MoveHooking && HidesTheHook(camera.Transform.Position))
                wanted = Math.Min(wanted, ShownBeforeTheHook);
        }
        // The camera sweeps back from the landed hook to the truck too fast for a fade by its distance to look whole,
        // and a hook that landed just ahead of the truck keeps the camera over it first: the body stays out of the
        // picture until the camera is back, and then fades in.
        if (flown && state == GameState.MoveCamera)
            wanted = 0;
        else if (state != GameState.MoveHooking && wanted > shown)
            wanted = Math.Min(wanted, shown + Time.Delta / FadeInSeconds);
        if (wanted == shown)
            return;
        shown = wanted;
        faded.Color = Color.White.WithAlpha(shown);
        for (var i = 0; i < meshes.Length; i++)
        {
            meshes[i].Enabled = shown > 0;
            meshes[i].SharedMaterials = shown < 1 ? [nearestSurface, faded] : [own[i]];
        }
    }

    private static Material NearestSurfaceOnly()
    {
        var material = Material.Lit(Color.White);
        (material.State.HidesColor, material.State.Depth) = (true, DepthMode.TestAndWrite);
        material.RenderQueue = RenderQueue.Transparent - 1;
        return material;
    }

    /// <summary>Whether one of the body's meshes stands on the line from the point to the hook.</summary>
    private bool HidesTheHook(Vector3 point)
    {
        if (site?.Building?._hookController is not { } hook)
            return false;
        var toHook = hook.Transform.Position - point;
        var distance = toHook.Length();
        if (distance <= 0)
            return false;
        var sight = new Ray(point, toHook / distance);
        return meshes.Any(mesh => mesh.Bounds.Entered(sight) is { } along && along < distance);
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
