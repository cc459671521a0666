namespace Krin.Engine.Navigation;

/// <summary>
/// The walkable ground on the enabled <see cref="NavSource"/>s and <see cref="NavVolume"/>s, as of its last build.
/// It has one storey: where sources lie above each other, the highest counts.
/// </summary>
public sealed class NavMesh
{
    /// <summary>Seconds between two looks at where the obstacles are.</summary>
    private const float ObstacleInterval = 0.2f;

    private readonly Tiling tiling = new();
    private BuildInput? built;
    private FloorPlan? plan;
    private Floor? floor;
    private Footprint[] obstacles = [];
    private int latestBuild;
    private float nextObstacleCheck;

    /// <summary>The settings of its last build, or none before the first.</summary>
    public NavSettings? Settings => built?.Settings;

    internal Floor? Floor => floor ??= plan is null ? null : CutObstacles(plan);

    /// <summary>
    /// A box of that size around a point, its centre snapped down to multiples of a share of the size on each axis, so
    /// that a mesh built around something that moves a little keeps its bounds, and with them its build.
    /// </summary>
    public static Bounds SnappedBounds(Vector3 around, Vector3 size, float share)
    {
        var step = size * share;
        return new Bounds(
            new Vector3(
                step.X * MathF.Floor(around.X / step.X),
                step.Y * MathF.Floor(around.Y / step.Y),
                step.Z * MathF.Floor(around.Z / step.Z)
            ),
            size
        );
    }

    /// <summary>Makes the mesh known to <see cref="NavWorld"/> and to agents.</summary>
    public void Register()
    {
        if (!NavModule.Instance.Meshes.Contains(this))
            NavModule.Instance.Meshes.Add(this);
    }

    public void Unregister()
    {
        NavModule.Instance.Meshes.Remove(this);
        DropFloor();
    }

    /// <summary>Builds at once, and overtakes any build still in the background. Costs next to nothing if nothing changed.</summary>
    /// <param name="bounds">None builds everywhere.</param>
    public void Build(NavSettings settings, Bounds? bounds = null)
    {
        var input = new BuildInput(settings, bounds);
        latestBuild++;
        if (!input.IsSameAs(built))
            Adopt(input, new FloorPlan(input.ReadFaces(), input, plan));
    }

    /// <summary>Builds on another thread; the old mesh serves until the operation is done.</summary>
    public Operation BuildInBackground(NavSettings settings, Bounds? bounds = null)
    {
        var input = new BuildInput(settings, bounds);
        var build = ++latestBuild;
        if (input.IsSameAs(built))
            return Operation.NextFrame(static () => false);

        var (faces, previous) = (input.ReadFaces(), plan);
        var operation = Operation.InBackground(() => new FloorPlan(faces, input, previous));
        operation.Completed += () =>
        {
            if (operation.Error is { } error)
                Log.Exception(error);
            else if (build == latestBuild)
                Adopt(input, operation.Result!);
        };
        return operation;
    }

    /// <summary>
    /// Cuts the obstacles out of the last build now, which is otherwise done when an agent or a question first needs
    /// the mesh: for a level that loads, so that its first frames of play do not wait.
    /// </summary>
    public void Prepare() => _ = Floor;

    internal void NoteObstaclesChanged() => DropFloor();

    internal void FollowObstacles()
    {
        if (floor is null || Time.Elapsed < nextObstacleCheck)
            return;
        nextObstacleCheck = Time.Elapsed + ObstacleInterval;
        if (NavModule.Instance.Obstacles.Zip(obstacles).Any(pair => !pair.First.Footprint.IsNear(pair.Second)))
            DropFloor();
    }

    private void Adopt(BuildInput input, FloorPlan result)
    {
        (built, plan) = (input, result);
        DropFloor();
    }

    private Floor CutObstacles(FloorPlan source)
    {
        obstacles = [.. NavModule.Instance.Obstacles.Select(obstacle => obstacle.Footprint)];
        return tiling.Cut(source, obstacles);
    }

    private void DropFloor()
    {
        floor?.IsOutdated = true;
        floor = null;
    }
}
